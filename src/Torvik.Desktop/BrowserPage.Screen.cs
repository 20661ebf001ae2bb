/*
 * Carries size and pointer input to the web page and brings its pictures back. The input methods
 * only queue commands, which the page's task runs one after another. The newest size and pointer
 * position wait in fields under a lock, so a command uses what is current when it runs, not what
 * was current when it was queued. Pictures arrive as screencast messages; each is acknowledged,
 * decoded and left in newest, where a later one replaces it if TryTakeFrame has not fetched it
 * yet.
 */
using System.Text.Json;
using PuppeteerSharp;
using SkiaSharp;
using ClickOptions = PuppeteerSharp.Input.ClickOptions;
using PageButton = PuppeteerSharp.Input.MouseButton;

namespace Torvik.Desktop;

public sealed partial class BrowserPage
{
    /// <summary>How far a notch of the wheel scrolls, in pixels, as the browser's own wheel does.</summary>
    private const int PixelsPerNotch = 100;

    /// <summary>
    /// Guards wantedSize and wantedPointer, which callers write while the command task reads them.
    /// Only ApplySize touches pageSize, and commands run one at a time, so that field needs no
    /// lock.
    /// </summary>
    private readonly Lock sizeGate = new();
    private (int width, int height) wantedSize;
    private (int width, int height) pageSize;
    private Vector2? wantedPointer;

    public void Resize(int width, int height)
    {
        lock (sizeGate)
            wantedSize = (width, height);
        // Each resize queues a command, but the first to run applies the latest size and the rest
        // find it equal to pageSize and return.
        Queue(ApplySize);
    }

    // Moves come many a frame: the page is given the newest only.
    public void MovePointer(Vector2 position)
    {
        bool isQueued;
        // The right side is read before the assignment, so isQueued tells whether an earlier
        // position is still untaken. Three moves before the task gets there queue one command,
        // which goes to the third position.
        lock (sizeGate)
            (isQueued, wantedPointer) = (wantedPointer != null, position);
        if (!isQueued)
            Queue(ApplyPointer);
    }

    public void PressPointer(Vector2 position, MouseButton button, bool isDown) => Queue(async page =>
    {
        // The press brings its own position, so it lands there whatever moves were merged before
        // it.
        await page.Mouse.MoveAsync((decimal)position.x, (decimal)position.y);
        var options = new ClickOptions { Button = ButtonOf(button) };
        await (isDown ? page.Mouse.DownAsync(options) : page.Mouse.UpAsync(options));
    });

    public void Scroll(Vector2 position, Vector2 notches) => Queue(async page =>
    {
        await page.Mouse.MoveAsync((decimal)position.x, (decimal)position.y);
        // The vertical sign is turned round: one notch of +1 becomes -100, which scrolls the page
        // up.
        await page.Mouse.WheelAsync((decimal)(notches.x * PixelsPerNotch), (decimal)(-notches.y * PixelsPerNotch));
    });

    private static PageButton ButtonOf(MouseButton button) => button switch
    {
        MouseButton.Right => PageButton.Right,
        MouseButton.Middle => PageButton.Middle,
        _ => PageButton.Left,
    };

    private async System.Threading.Tasks.Task ApplySize(IPage page)
    {
        (int width, int height) size;
        lock (sizeGate)
            size = wantedSize;
        if (size == pageSize)
            return;

        pageSize = size;
        await page.SetViewportAsync(new ViewPortOptions { Width = size.width, Height = size.height });
        // The screencast does not always send a picture of the new size, and an idle page would send no other: a new
        // screencast begins with the page as it is.
        await page.Client.SendAsync("Page.stopScreencast");
        await SendStartScreencast(page.Client);
    }

    private async System.Threading.Tasks.Task ApplyPointer(IPage page)
    {
        Vector2 position;
        // Taking and clearing under one lock means that a move arriving afterwards sees null and
        // queues a new command.
        lock (sizeGate)
            (position, wantedPointer) = (wantedPointer ?? default, null);
        await page.Mouse.MoveAsync((decimal)position.x, (decimal)position.y);
    }

    /// <summary>An idle page sends no pictures; a changed one sends its new look, which is acknowledged at once.</summary>
    private async System.Threading.Tasks.Task StartScreencast(IPage page)
    {
        ICDPSession session = page.Client;
        // Subscribed before the screencast starts, so that the first picture is not missed.
        // ApplySize restarts the screencast without subscribing again.
        session.MessageReceived += (_, message) =>
        {
            if (message.MessageID == "Page.screencastFrame")
                TakeScreencast(session, message.MessageData);
        };
        await SendStartScreencast(session);
    }

    /// <summary>
    /// JPEG has no alpha channel, so a transparent page needs PNG.
    /// </summary>
    private System.Threading.Tasks.Task SendStartScreencast(ICDPSession session) => session.SendAsync("Page.startScreencast",
        new { format = settings.transparent ? "png" : "jpeg", quality = 90, everyNthFrame = 1 });

    private void TakeScreencast(ICDPSession session, JsonElement message)
    {
        int id = message.GetProperty("sessionId").GetInt32();
        // Not awaited: the browser holds back further pictures until earlier ones are
        // acknowledged, so decoding must not delay this.
        _ = Acknowledge(session, id);
        if (Decode(message.GetProperty("data").GetString()) is { } frame)
            Volatile.Write(ref newest, frame);
    }

    private static async System.Threading.Tasks.Task Acknowledge(ICDPSession session, int id)
    {
        try
        {
            await session.SendAsync("Page.screencastFrameAck", new { sessionId = id });
        }
        catch (PuppeteerException)
        {
            // The page has closed.
        }
    }

    private static unsafe WebViewFrame? Decode(string? base64)
    {
        if (base64 == null)
            return null;

        using var data = SKData.CreateCopy(Convert.FromBase64String(base64));
        using SKCodec? codec = SKCodec.Create(data);
        if (codec == null)
            return null;

        // The frame takes its size from the picture itself, which may still be the old one just
        // after a resize. A picture that does not decode completely gives null, and newest stays
        // as it was.
        var frame = new WebViewFrame(codec.Info.Width, codec.Info.Height);
        var format = new SKImageInfo(frame.width, frame.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* texels = frame.texels)
            return codec.GetPixels(format, (nint)texels) == SKCodecResult.Success ? frame : null;
    }
}
