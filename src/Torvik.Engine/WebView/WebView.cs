namespace Torvik.Engine;

/// <summary>
/// Shows a web page over everything that the game draws, inside margins in pixels from the screen's edges, and gives it
/// the clicks and the wheel inside its rectangle. The machine renders the page away from the frame; each frame takes
/// its newest picture and hands its messages, failures and loads to the callbacks, on the main thread. Destroying the
/// component closes the page.
/// </summary>
public sealed partial class WebView : Component
{
    private static readonly List<WebView> Opened = [];

    private IWebView? page;
    private System.Action<string>? onMessage;
    private System.Action<string>? onError;
    private System.Action<string>? onLoaded;
    private int left;
    private int top;
    private int right;
    private int bottom;
    private (int width, int height) pageSize;

    /// <summary>Hidden until it is shown; a hidden page takes no input either.</summary>
    public bool isVisible { get; set; }

    /// <summary>Why the page cannot be shown, as its rectangle says it; null while it can.</summary>
    public string? failure => page?.failure;

    /// <summary>Opens the page, blank, with the callbacks that its script posts, its failures and its loads reach.</summary>
    /// <param name="newerEngine">Chooses between a machine's two web engines where it has two; the desktop has one.</param>
    public void Init(System.Action<string>? message, bool transparent, string? userAgent, System.Action<string>? error,
        System.Action<string>? loaded, bool newerEngine = true)
    {
        if (page != null)
        {
            Log.Warning($"The web view on {gameObject.name} is set up already");
            return;
        }

        (onMessage, onError, onLoaded) = (message, error, loaded);
        page = Application.platform.OpenWebView(new WebViewSettings(transparent, userAgent ?? ""));
        Opened.Add(this);
        FollowScreen();
    }

    /// <summary>Pixels between the screen's edges and the page.</summary>
    public void SetMargins(int left, int top, int right, int bottom)
    {
        (this.left, this.top, this.right, this.bottom) = (left, top, right, bottom);
        FollowScreen();
    }

    public void Load(string url)
    {
        if (Ready())
            page!.Load(url);
    }

    public void Evaluate(string script)
    {
        if (Ready())
            page!.Evaluate(script);
    }

    protected override void Update()
    {
        if (page == null)
            return;

        FollowScreen();
        TakeFrame();
        while (page != null && page.TryTakeEvent(out WebViewEvent? next))
            Deliver(next);
    }

    protected override void OnDestroy()
    {
        if (page == null)
            return;

        Opened.Remove(this);
        ReleasePresses(this);
        page.Dispose();
        page = null;
        image?.Dispose();
        image = null;
    }

    private bool Ready()
    {
        if (page != null)
            return true;
        Log.Warning($"The web view on {gameObject.name} has not been set up");
        return false;
    }

    private void Deliver(WebViewEvent next)
    {
        System.Action<string>? callback = next switch
        {
            WebViewEvent.Message => onMessage,
            WebViewEvent.Failed => onError,
            _ => onLoaded,
        };
        callback?.Invoke(next.text);
    }

    /// <summary>The page keeps the size of its rectangle as the window changes.</summary>
    private void FollowScreen()
    {
        (int width, int height) size = (Math.Max(0, Screen.width - left - right), Math.Max(0, Screen.height - top - bottom));
        if (size == pageSize || size.width == 0 || size.height == 0)
            return;

        pageSize = size;
        page?.Resize(size.width, size.height);
    }

    /// <summary>The page's rectangle in pixels from the screen's upper left corner.</summary>
    private (int x, int y, int width, int height) area =>
        (left, top, Screen.width - left - right, Screen.height - top - bottom);

    private bool isShown => page != null && isVisible && isActiveAndEnabled && area.width > 0 && area.height > 0;
}
