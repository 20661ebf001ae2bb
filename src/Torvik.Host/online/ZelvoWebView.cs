/// <summary>Shows one web page over the game, inside margins in screen pixels; the page goes with the component.</summary>
public sealed partial class ZelvoWebView : Component
{
    public string? Url { get; set; }

    public int viewLeft { get; set; }

    public int viewRight { get; set; }

    public int viewTop { get; set; }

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
}
