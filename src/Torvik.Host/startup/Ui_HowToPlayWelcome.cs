/// <summary>
/// Shows the announcements and how to play: the web page that the chosen server names, or the game's own when it names
/// none, asked for afresh each time so that no cache shows an old one.
/// </summary>
public sealed class Ui_HowToPlayWelcome : Component
{
    private const string Template = "Prefabs/Common/Ui_HowToPlayWelcome";

    /// <summary>The open page.</summary>
    public static Ui_HowToPlayWelcome? instance;

    /// <summary>Opens the page unless one is open.</summary>
    public static void OpenGui()
    {
        if (!instance.Exists())
            PopupPage.Open(Template);
    }

    /// <summary>The web view's margins in screen pixels: a frame of 50, 60, 80 and 40 canvas units.</summary>
    public static (int left, int right, int top, int bottom) ViewMargins(int currentWidth, int showWidth)
    {
        float a = (float)currentWidth / showWidth;
        return (Scaled(50), Scaled(60), Scaled(80), Scaled(40));

        int Scaled(int units) => (int)MathF.Floor(a * units);
    }

    /// <summary>
    /// The address with the time to the minute as a query of its own, or added to the query that it has. A "?" at its very
    /// start does not count as a query.
    /// </summary>
    public static string WithTimeStamp(string address, DateTime now) =>
        address + (address.IndexOf('?') > 0 ? "&" : "?")
        + now.ToString("yyyyMMddHHmm", System.Globalization.CultureInfo.InvariantCulture);

    public void OnClickClose(string? btnName, PointerEventData? eventData)
    {
        Destroy(gameObject);
        ZelvoMainBGM.PlaySound("SP_UI_button_x");
    }

    protected override void Awake()
    {
        instance = this;
        (int left, int right, int top, int bottom) = ViewMargins(ZelvoScreenScale.currentWidth, ZelvoScreenScale.showWidth);
        string chosen = string.IsNullOrEmpty(Save2DB.announceUrl) ? VantleSetup.MSG_WELCOME_URL : Save2DB.announceUrl;
        string address = WithTimeStamp(chosen, Application.now);
        Log.Info("===========34" + VantleSetup.MSG_WELCOME_URL);
        Log.Info("===========39" + chosen);
        Log.Info("===========47" + address);
        ZelvoWebView.OpenWebView(gameObject, left, right, top, bottom, address);

        if (transform.Find("Btn_Close")?.gameObject is not { } close)
            return;
        var click = new ZelvoClick.ZelvoClickEvent();
        click.AddListener(OnClickClose);
        close.AddComponent<ZelvoClick>().AddEvent("Click", click);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
