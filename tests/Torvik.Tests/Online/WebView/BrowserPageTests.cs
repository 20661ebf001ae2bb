/*
 * Drives WebView through BrowserPage against a real headless browser, so script, input, pictures
 * and the browser process are tested together. Open installs the page opener, builds a view on the
 * Holder object and loads a URL, which mostly comes from Serve. The browser works at its own pace,
 * so a test acts and then runs frames through WaitFor until the callback lists or a picture show
 * the result. Picture and mouse y count from the bottom of the 400 by 200 window, page y from the
 * top.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using PuppeteerSharp;
using Torvik.Desktop;

namespace Torvik.Tests;

/// <summary>
/// The web view on the real headless browser, with pages from a loopback server. Each test has a game, and so a browser,
/// of its own.
/// </summary>
public class BrowserPageTests : GameTest
{
    /// <summary>
    /// The alert comes after the listeners are in place. An open dialog holds up the script and
    /// with it the load event, so loads stays empty unless the dialog is closed.
    /// </summary>
    private const string Page = """
        <html><body style="margin:0; background:#ff0000; height:3000px">
        <script>
          document.addEventListener('mousedown', e => torvik.post('down ' + e.clientX + ',' + e.clientY));
          document.addEventListener('click', e => torvik.post('click ' + e.clientX + ',' + e.clientY));
          window.addEventListener('scroll', () => torvik.post('scrolled ' + Math.round(window.scrollY)));
          alert('a dialog that nobody answers');
        </script></body></html>
        """;

    private readonly List<string> messages = [];
    private readonly List<string> errors = [];
    private readonly List<string> loads = [];
    private readonly HeadlessBrowser browser = new(HeadlessBrowser.Find());
    private LoopbackServer? server;

    /// <summary>
    /// The game goes first because its view uses the browser. One test disposes the browser itself,
    /// so browser.Dispose must bear a second call here.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        browser.Dispose();
        server?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_served_page_appears_in_its_rectangle_and_answers_clicks_the_wheel_and_scripts()
    {
        Open(browser, Serve(Page), left: 40, top: 20, right: 60, bottom: 30);
        var red = new Color(1, 0, 0, 1);
        WaitFor(() => loads.Count > 0 && Picture.Resembles(TakePicture()[40, 30], red));
        Picture picture = TakePicture();
        // The page covers x 40 to 339 and y 30 to 179, so this is its upper right corner. The four
        // points checked next lie one pixel beyond each edge.
        picture.AssertAt(400 - 61, 200 - 21, red);
        foreach ((int x, int y) in new[] { (39, 100), (400 - 60, 100), (200, 29), (200, 200 - 20) })
            picture.AssertAt(x, y, new Color(0, 0, 0, 1));

        // In the page this is x 50 - 40 = 10 and y 200 - 175 - 20 = 5.
        Send(new PlatformEvent.MouseMoved(new Vector2(50, 200 - 25)), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true),
            new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        WaitFor(() => messages.Contains("click 10,5"));
        Assert.Equal("down 10,5", messages[0]);

        Send(new PlatformEvent.WheelTurned(new Vector2(0, -1)));
        WaitFor(() => messages.Contains("scrolled 100"));

        Find<WebView>("Holder").Evaluate("torvik.post(6 * 7)");
        WaitFor(() => messages.Contains("42"));

        // The page takes the window's new size, and its pictures keep coming at that size.
        platform.screenSize = (600, 300);
        // The old right edge was x 339 and the new one is 539, so red here needs a picture of the
        // new size.
        WaitFor(() => Picture.Resembles(TakePicture()[600 - 61, 30], red));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_missing_page_is_told_to_the_error_callback_and_still_loads()
    {
        // The server knows only /page.html, so the longer path is answered with 404.
        Open(browser, Serve(Page) + ".missing");

        WaitFor(() => loads.Count > 0 && errors.Count > 0);
        Assert.StartsWith("404 Not Found", errors[0]);
    }

    [Theory]
    [InlineData(false, "The browser {0} for web pages does not exist.")]
    [InlineData(true, "The browser {0} would not start: ")]
    public void Without_a_browser_the_error_callback_hears_why_and_the_rectangle_says_so(bool exists, string reason)
    {
        // The indexer only gives a path. The file exists in the second case alone, as text that
        // cannot be run.
        string program = files["no browser here"];
        if (exists)
            files.Write("no browser here", "not a program");
        using var missing = new HeadlessBrowser(program);
        Open(missing, "http://127.0.0.1:9/");

        WaitFor(() => errors.Count > 0);
        Assert.StartsWith(string.Format(reason, program), Assert.Single(errors));
        Assert.Equal(errors[0], Find<WebView>("Holder").failure);
        TakePicture().AssertAt(200, 100, new Color(0x30 / 255f, 0x30 / 255f, 0x30 / 255f, 1));
    }

    [Fact]
    public async System.Threading.Tasks.Task No_browser_process_is_left_once_the_browser_is_disposed()
    {
        Open(browser, Serve(Page));
        WaitFor(() => loads.Count > 0);
        // The process is fetched before disposal so that its exit can still be watched afterwards.
        Process process = (await browser.Start()).Process!;
        Object.Destroy(Find("Holder"));
        Step();

        browser.Dispose();

        Patience.Until(() => process.HasExited);
    }

    /// <summary>
    /// The task is deliberately not awaited before Dispose. It must still complete with a browser,
    /// whose process then ends without further calls.
    /// </summary>
    [Fact]
    public async System.Threading.Tasks.Task A_browser_disposed_while_it_starts_ends_once_it_has_started()
    {
        Task<IBrowser> starting = browser.Start();
        browser.Dispose();

        Process process = (await starting).Process!;
        Patience.Until(() => process.HasExited);
    }

    private string Serve(string html)
    {
        server ??= new LoopbackServer(files["server"]);
        return server.On("/page.html", exchange => exchange.Reply(Encoding.UTF8.GetBytes(html), headers: "Content-Type: text/html\r\n"));
    }

    private void Open(HeadlessBrowser browser, string url, int left = 0, int top = 0, int right = 0, int bottom = 0)
    {
        // The opener has to be in place before the view is made, or the view would not get a
        // BrowserPage.
        platform.webViewOpener = settings => new BrowserPage(browser, settings);
        Load("- name: Holder");
        WebView view = Find("Holder").AddComponent<WebView>();
        view.Init(messages.Add, false, "", errors.Add, loads.Add);
        view.SetMargins(left, top, right, bottom);
        view.isVisible = true;
        view.Load(url);
    }

    /// <summary>Runs frames until the browser has done its part.</summary>
    private void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        Patience.Until(() =>
        {
            // Callbacks are delivered on frames, so waiting without stepping would never see them.
            // Zero seconds keeps game time still meanwhile.
            Step(seconds: 0);
            return condition();
        }, awaited);
}
