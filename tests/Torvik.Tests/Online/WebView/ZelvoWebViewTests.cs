/*
 * Tests ZelvoWebView.OpenWebView, which either loads a remote address directly or copies a packed
 * page from the streaming assets to the data folder and loads the copy. Open calls it, steps a
 * frame and returns the HandWebView that was made, whose calls show what was loaded. DataFiles
 * shows what was copied, and the log shows refusals and callback lines. A view is made even when
 * the page is refused or cannot be read; it then simply gets no load call.
 */
namespace Torvik.Tests;

public class ZelvoWebViewTests : HostTest
{
    /// <summary>
    /// This is the call as the hand-played page records it, so it begins with the word evaluate
    /// before the script itself.
    /// </summary>
    private const string UserAgentScript = "evaluate torvik.post('ua=' + navigator.userAgent);";

    /// <summary>
    /// The last case shows that beginning with http is enough to count as remote: the name is
    /// loaded as it is and nothing is copied.
    /// </summary>
    [Theory]
    [InlineData("http://example.test/a page.html?q=x y", "load http://example.test/a%20page.html?q=x%20y")]
    [InlineData("https://example.test/b.html", "load https://example.test/b.html")]
    [InlineData("httpish name", "load httpish%20name")]
    public void Remote_addresses_load_with_every_blank_written_as_percent_20(string url, string loaded)
    {
        HandWebView page = Open(url);

        Assert.Equal([loaded], page.calls);
        Assert.Equal(new WebViewSettings(false, ""), page.settings);
        Assert.Empty(DataFiles());
    }

    [Fact]
    public void The_margins_reach_the_view_as_left_top_right_bottom()
    {
        // Four different margins make any swap visible. The page covers x 10 to 379 and y 40 to
        // 169, and the points test two opposite corners, the middle and the first pixel beyond
        // each edge.
        HandWebView page = Open("http://example.test/", left: 10, right: 20, top: 30, bottom: 40);
        page.Paint(255, 0, 0);
        Step();

        Assert.Equal((400 - 10 - 20, 200 - 30 - 40), page.size);
        Picture picture = TakePicture();
        Color red = new(1, 0, 0, 1), black = new(0, 0, 0, 1);
        foreach ((int x, int y) in new[] { (10, 40), (379, 169), (200, 100) })
            picture.AssertAt(x, y, red);
        foreach ((int x, int y) in new[] { (9, 100), (380, 100), (200, 39), (200, 170) })
            picture.AssertAt(x, y, black);
    }

    [Theory]
    [InlineData("teach/Ui_Page.html", "teach/Ui_Page.html")]
    [InlineData("plain page", "plain page")]
    public void A_packed_page_is_copied_with_its_companions_into_a_new_sub_folder_and_opened_from_there(string name, string opened)
    {
        // The companions share the page's name with another extension. For "plain page" Replace
        // finds nothing, so all three writes go to one file and the text of .html, written last,
        // remains.
        foreach (string extension in new[] { ".jpg", ".js", ".html" })
            files.Write($"app/StreamingAssets/{name.Replace(".html", extension)}", $"{extension} of {name}");

        HandWebView page = Open(name);

        string copy = files[$"data/{opened}"];
        // Only the address has its blanks escaped; the file on disk keeps them in its name.
        Assert.Equal([$"load file://{copy.Replace(" ", "%20")}"], page.calls);
        // Without ".html" in the name, each companion replaced the one before.
        Assert.Equal($".html of {name}", File.ReadAllText(copy));
        if (name.EndsWith(".html"))
        {
            Assert.Equal(".jpg of teach/Ui_Page.html", File.ReadAllText(files["data/teach/Ui_Page.jpg"]));
            Assert.Equal(".js of teach/Ui_Page.html", File.ReadAllText(files["data/teach/Ui_Page.js"]));
        }
    }

    /// <summary>
    /// The copy runs .jpg, .js, .html and stops at the first file it cannot read. What was copied
    /// before that stays, so a missing .js leaves the .jpg behind.
    /// </summary>
    [Theory]
    [InlineData(".jpg", new string[0])]
    [InlineData(".js", new[] { "Ui_Page.jpg" })]
    [InlineData(".html", new[] { "Ui_Page.jpg", "Ui_Page.js" })]
    public void A_missing_companion_stops_the_copy_in_order_and_no_page_loads(string missing, string[] copied)
    {
        foreach (string extension in new[] { ".jpg", ".js", ".html" }.Where(extension => extension != missing))
            files.Write($"app/StreamingAssets/Ui_Page{extension}", extension);

        HandWebView page = Open("Ui_Page.html");

        AssertErrors($"The packed page {files[$"app/StreamingAssets/Ui_Page{missing}"]} cannot be read");
        Assert.Empty(page.calls);
        Assert.Equal(copied, DataFiles());
    }

    [Theory]
    [InlineData("../secret.html")]
    [InlineData("teach/../../secret.html")]
    [InlineData("/tmp/secret.html")]
    [InlineData("C:\\secret.html")]
    [InlineData("")]
    public void A_page_name_that_leads_outside_is_refused(string name)
    {
        // These files exist where ../secret.html leads from the streaming assets, so a refusal
        // cannot be mistaken for a missing file. Copied by the same name, they would land beside
        // the data folder, which is checked below.
        files.Write("app/secret.html", "outside the streaming assets");
        files.Write("app/secret.jpg", "outside the streaming assets");

        HandWebView page = Open(name);

        AssertErrors("would lie outside the streaming assets or the data folder");
        Assert.Empty(page.calls);
        Assert.False(File.Exists(files["secret.html"]) || File.Exists(files["secret.jpg"]));
        Assert.Empty(DataFiles());
    }

    [Fact]
    public void The_page_callbacks_log_their_lines_and_a_load_asks_for_the_user_agent()
    {
        HandWebView page = Open("http://example.test/");

        page.Send(new WebViewEvent.Message("hello"));
        page.Send(new WebViewEvent.Failed("404 Not Found"));
        // Of the three events only this one leads to a script call, which is why the page's calls
        // end with the user agent request.
        page.Send(new WebViewEvent.Loaded("http://example.test/"));
        Step();

        Assert.Equal(["load http://example.test/", UserAgentScript], page.calls);
        // Other log lines are left out by the tag. The blank after the closing colour tag is part
        // of each expected line.
        string[] lines = [.. logged.Where(line => line.Contains("[WebView]"))];
        Assert.Equal([
            "<color=#FFCC55>[WebView]CallFromJS hello </color> ",
            "<color=#FFCC55>[WebView]CallOnError 404 Not Found </color> ",
            "<color=#FFCC55>[WebView]CallOnLoaded http://example.test/ </color> ",
        ], lines);
    }

    [Fact]
    public void The_view_lives_on_a_root_object_of_its_own_and_closes_with_its_mother()
    {
        var mother = new SceneObject("Mother");
        // The mother has a parent of her own, so a holder placed under either of them would fail
        // the root check.
        mother.transform.SetParent(new SceneObject("Parent").transform);
        HandWebView first = Open("http://example.test/1", mother);
        HandWebView second = Open("http://example.test/2", mother);

        SceneObject holder = Find("WebView");
        Assert.Null(holder.transform.parent);
        Assert.NotSame(first, second);

        Object.Destroy(mother);
        // Destruction takes effect with the frame, and only then are both pages disposed and the
        // holder gone.
        Step();

        Assert.True(first.isDisposed && second.isDisposed);
        Assert.Null(SceneObject.Find("WebView"));
    }

    /// <summary>
    /// Paths are relative to the data folder and sorted, since the file system promises no order. A
    /// folder that was never created counts as empty.
    /// </summary>
    private string[] DataFiles() => Directory.Exists(files["data"])
        ? [.. Directory.GetFiles(files["data"], "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(files["data"], file)).Order()]
        : [];

    private HandWebView Open(string url, SceneObject? mother = null, int left = 0, int right = 0, int top = 0, int bottom = 0)
    {
        int before = platform.webViews.Count;
        // The order here is left, right, top, bottom, unlike SetMargins, which takes top before
        // right.
        ZelvoWebView.OpenWebView(mother ?? new SceneObject("Mother"), left, right, top, bottom, url);
        Step();
        Assert.Equal(before + 1, platform.webViews.Count);
        return (HandWebView)platform.webViews[^1];
    }
}
