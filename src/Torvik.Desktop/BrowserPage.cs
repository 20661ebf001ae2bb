using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using PuppeteerSharp;

namespace Torvik.Desktop;

/// <summary>
/// One web page in the headless browser. The frame only queues commands and takes what is finished; a task of the
/// pool runs the commands in order, and the browser's screencast hands in the pictures. The page's script posts texts
/// back through <c>torvik.post(text)</c>.
/// </summary>
public sealed partial class BrowserPage : IWebView
{
    private const string BridgeFunction = "__torvikPost";

    private const string BridgeScript =
        $"window.torvik = {{ post: function (text) {{ window.{BridgeFunction}(String(text)); }} }};";

    private static readonly NavigationOptions Navigation = new() { Timeout = 30_000, WaitUntil = [WaitUntilNavigation.Load] };

    private readonly Channel<Func<IPage, System.Threading.Tasks.Task>> commands =
        Channel.CreateUnbounded<Func<IPage, System.Threading.Tasks.Task>>(new UnboundedChannelOptions { SingleReader = true });

    private readonly ConcurrentQueue<WebViewEvent> events = new();
    private readonly WebViewSettings settings;
    private WebViewFrame? newest;
    private volatile string? failed;
    private volatile bool isClosed;
    private IPage? opened;

    public BrowserPage(HeadlessBrowser browser, WebViewSettings settings)
    {
        this.settings = settings;
        _ = System.Threading.Tasks.Task.Run(() => Run(browser));
    }

    public string? failure => failed;

    public void Load(string url) => Queue(page => Navigate(page, url));

    public void Evaluate(string script) => Queue(page => page.EvaluateExpressionAsync(script));

    public bool TryTakeFrame([NotNullWhen(true)] out WebViewFrame? frame)
    {
        frame = Interlocked.Exchange(ref newest, null);
        return frame != null;
    }

    public bool TryTakeEvent([NotNullWhen(true)] out WebViewEvent? next) => events.TryDequeue(out next);

    /// <summary>Closes the page without waiting for it.</summary>
    public void Dispose()
    {
        if (isClosed)
            return;

        isClosed = true;
        commands.Writer.TryComplete();
        if (Volatile.Read(ref opened) is { } page)
            _ = Close(page);
    }

    private void Queue(Func<IPage, System.Threading.Tasks.Task> command)
    {
        if (!isClosed)
            commands.Writer.TryWrite(command);
    }

    private async System.Threading.Tasks.Task Run(HeadlessBrowser browser)
    {
        IBrowser? started = null;
        IPage? page = null;
        EventHandler closed = (_, _) => Fail("The browser has closed.");
        try
        {
            started = await browser.Start();
            started.Disconnected += closed;
            page = await started.NewPageAsync();
            Volatile.Write(ref opened, page);
            if (isClosed)
                return;

            await SetUp(page);
            await foreach (Func<IPage, System.Threading.Tasks.Task> command in commands.Reader.ReadAllAsync())
                await RunCommand(page, command);
        }
        catch (Exception failure)
        {
            // Nobody waits for this task: whatever ends it is told, or the page would stay blank without a word.
            Fail(failure.Message);
        }
        finally
        {
            // The browser outlives its pages, and would keep each one alive through its handler.
            if (started != null)
                started.Disconnected -= closed;
            if (page != null)
                await Close(page);
        }
    }

    private async System.Threading.Tasks.Task RunCommand(IPage page, Func<IPage, System.Threading.Tasks.Task> command)
    {
        try
        {
            await command(page);
        }
        catch (Exception failure) when (!isClosed && failure is PuppeteerException or InvalidOperationException)
        {
            events.Enqueue(new WebViewEvent.Failed(failure.Message));
        }
        catch (Exception) when (isClosed)
        {
            // A page that closes cuts off what it was doing.
        }
    }

    private async System.Threading.Tasks.Task SetUp(IPage page)
    {
        page.Dialog += (_, shown) => _ = Dismiss(shown.Dialog);
        page.Load += (_, _) => events.Enqueue(new WebViewEvent.Loaded(page.Url));
        page.Error += (_, _) => Fail("The page has crashed.");
        await page.ExposeFunctionAsync<string, bool>(BridgeFunction, text =>
        {
            events.Enqueue(new WebViewEvent.Message(text));
            return true;
        });
        await page.EvaluateExpressionOnNewDocumentAsync(BridgeScript);
        if (settings.userAgent.Length > 0)
            await page.SetUserAgentAsync(settings.userAgent);
        if (settings.transparent)
        {
            await page.Client.SendAsync("Emulation.setDefaultBackgroundColorOverride",
                new { color = new { r = 0, g = 0, b = 0, a = 0 } });
        }
        await StartScreencast(page);
    }

    /// <summary>A 404 loads the server's page like any other, so it is told as a failure as well.</summary>
    private async System.Threading.Tasks.Task Navigate(IPage page, string url)
    {
        IResponse? response = await page.GoToAsync(url, Navigation);
        if (response is { Ok: false })
            events.Enqueue(new WebViewEvent.Failed($"{(int)response.Status} {response.StatusText} {url}"));
    }

    private static async System.Threading.Tasks.Task Dismiss(Dialog dialog)
    {
        try
        {
            await dialog.Dismiss();
        }
        catch (PuppeteerException)
        {
            // The page went on without an answer.
        }
    }

    private void Fail(string reason)
    {
        if (isClosed || failed != null)
            return;

        failed = reason;
        events.Enqueue(new WebViewEvent.Failed(reason));
    }

    private static async System.Threading.Tasks.Task Close(IPage page)
    {
        try
        {
            if (!page.IsClosed)
                await page.CloseAsync();
        }
        catch (Exception failure) when (failure is PuppeteerException or InvalidOperationException or ObjectDisposedException)
        {
            // The browser went first.
        }
    }
}
