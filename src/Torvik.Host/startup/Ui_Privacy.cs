/// <summary>
/// Asks for consent to the privacy policy, which it shows as a web page between its title and its two buttons. The
/// first tap on the title page opens it until the player has agreed; agreeing goes on into the game.
/// </summary>
public sealed class Ui_Privacy : Component
{
    private const string Template = "Prefabs/Login/Ui_Privacy";

    /// <summary>The player preference: 1 agreed, 0 not.</summary>
    public const string AgreeKey = "AgreePrivacy";

    /// <summary>The open page.</summary>
    public static Ui_Privacy? instance;

    /// <summary>
    /// Opens the page, unless consent is stored and <paramref name="isFource"/> is false, or a page is open. True when it
    /// opened.
    /// </summary>
    public static bool OpenGui(bool isFource)
    {
        if ((Preferences.GetInt(AgreeKey, 0) != 0 && !isFource) || instance.Exists())
            return false;
        return PopupPage.Open(Template);
    }

    /// <summary>
    /// The web view's margins in screen pixels: the policy's 830 x 400 canvas units in the middle of the screen, raised by
    /// 20. The halving truncates before the scaling, as the page's layout expects.
    /// </summary>
    public static (int left, int right, int top, int bottom) ViewMargins(int currentWidth, int showWidth, int showHeight)
    {
        float a = (float)currentWidth / showWidth;
        int side = (int)MathF.Floor(a * ((showWidth - 830) / 2));
        int top = (int)MathF.Floor(a * ((showHeight - 400) / 2 - 20));
        int bottom = (int)MathF.Floor(a * ((showHeight - 400) / 2));
        return (side, side, top, bottom);
    }

    /// <summary>"Btn_Agree" stores the consent and goes on as a tap on the title page would; either closes the page.</summary>
    public void OnClickButton(string? btnName, PointerEventData? eventData)
    {
        switch (btnName)
        {
            case "Btn_Agree":
                Preferences.SetInt(AgreeKey, 1);
                ZelvoMainBGM.PlaySound("SP_UI_hao_button");
                VantleInitalize.instance.OrNull()?.OnClickButton("Background", null);
                break;
            case "Btn_Disagree":
                Preferences.SetInt(AgreeKey, 0);
                ZelvoMainBGM.PlaySound("SP_UI_bu_yao_button");
                break;
        }
        Destroy(gameObject);
    }

    protected override void Awake()
    {
        instance = this;
        (int left, int right, int top, int bottom) =
            ViewMargins(ZelvoScreenScale.currentWidth, ZelvoScreenScale.showWidth, ZelvoScreenScale.showHeight);
        ZelvoWebView.OpenWebView(gameObject, left, right, top, bottom, VantleSetup.MSG_PRIVACY_URL);

        var click = new ZelvoClick.ZelvoClickEvent();
        click.AddListener(OnClickButton);
        foreach (string path in (ReadOnlySpan<string>)["Ui_Privacy/Btn_Agree", "Ui_Privacy/Btn_Disagree"])
            transform.Find(path)?.gameObject.AddComponent<ZelvoClick>().AddEvent("Click", click);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
