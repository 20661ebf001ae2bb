/// <summary>Shows one web page over the game, inside margins in screen pixels; the page goes with the component.</summary>
public sealed partial class ZelvoWebView : Component
{
    /// <summary>Posts the browser's user agent back to the page's message callback, which logs it.</summary>
    private const string UserAgentScript = "torvik.post('ua=' + navigator.userAgent);";

    /// <summary>The view, on an object of its own at the scene's root; none until the page opens.</summary>
    private WebView? webView;

    [Content]
    public string? Url { get; set; }

    [Content]
    public int viewLeft { get; set; }

    [Content]
    public int viewRight { get; set; }

    [Content]
    public int viewTop { get; set; }

    [Content]
    public int viewBottom { get; set; }

    /// <summary>Opens a page on an object; destroying the object closes it. Mind the order: left, right, top, bottom.</summary>
    public static void OpenWebView(SceneObject? objMother, int left, int right, int top, int bottom, string? url)
    {
        if (objMother is null)
        {
            Log.Error("There is no object to open the web view on");
            return;
        }

        ZelvoWebView view = objMother.AddComponent<ZelvoWebView>();
        view.Url = url;
        view.viewLeft = left;
        view.viewRight = right;
        view.viewTop = top;
        view.viewBottom = bottom;
    }

    protected override void Start() => StartRoutine(Open());

    protected override void OnDestroy()
    {
        if (webView.OrNull()?.gameObject.OrNull() is { } holder)
            Destroy(holder);
        webView = null;
    }

    private IEnumerator Open()
    {
        WebView view = webView = new SceneObject("WebView").AddComponent<WebView>();
        view.Init(CallFromJS, false, "", CallOnError, CallOnLoaded, true);
        view.SetMargins(viewLeft, viewTop, viewRight, viewBottom);
        view.isVisible = true;

        string url = Url ?? "";
        if (url.StartsWith("http", StringComparison.Ordinal))
            view.Load(url.Replace(" ", "%20"));
        else
            yield return OpenPackedPage(view, url);
    }

    private static void CallFromJS(string message) => ZelvoLog.print("Tovi", "<color=#FFCC55>[WebView]CallFromJS", message, "</color>");

    private static void CallOnError(string text) => ZelvoLog.print("Tovi", "<color=#FFCC55>[WebView]CallOnError", text, "</color>");

    private void CallOnLoaded(string text)
    {
        ZelvoLog.print("Tovi", "<color=#FFCC55>[WebView]CallOnLoaded", text, "</color>");
        webView.OrNull()?.Evaluate(UserAgentScript);
    }
}
