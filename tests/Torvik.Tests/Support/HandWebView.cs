using System.Diagnostics.CodeAnalysis;

namespace Torvik.Tests;

/// <summary>A web page that a test plays by hand: it notes what the engine asks of it, and sends what the test puts in.</summary>
public sealed class HandWebView(WebViewSettings settings) : IWebView
{
    private readonly Queue<WebViewEvent> events = new();
    private WebViewFrame? newest;

    public WebViewSettings settings { get; } = settings;

    public string? failure { get; set; }

    public (int width, int height) size { get; private set; }

    /// <summary>Every call, in order, as one line: "load URL", "evaluate SCRIPT", "press 10,20 Left down"...</summary>
    public List<string> calls { get; } = [];

    public bool isDisposed { get; private set; }

    public void Send(WebViewEvent next) => events.Enqueue(next);

    /// <summary>Puts in a picture of the page's size in one colour.</summary>
    public void Paint(byte red, byte green, byte blue)
    {
        var frame = new WebViewFrame(size.width, size.height);
        for (int i = 0; i < frame.texels.Length; i += 4)
            (frame.texels[i], frame.texels[i + 1], frame.texels[i + 2], frame.texels[i + 3]) = (red, green, blue, 255);
        newest = frame;
    }

    public void Resize(int width, int height) => size = (width, height);

    public void Load(string url) => calls.Add($"load {url}");

    public void Evaluate(string script) => calls.Add($"evaluate {script}");

    public void MovePointer(Vector2 position) => calls.Add($"move {position.x},{position.y}");

    public void PressPointer(Vector2 position, MouseButton button, bool isDown) =>
        calls.Add($"press {position.x},{position.y} {button} {(isDown ? "down" : "up")}");

    public void Scroll(Vector2 position, Vector2 notches) => calls.Add($"scroll {position.x},{position.y} {notches.y}");

    public bool TryTakeFrame([NotNullWhen(true)] out WebViewFrame? frame)
    {
        (frame, newest) = (newest, null);
        return frame != null;
    }

    public bool TryTakeEvent([NotNullWhen(true)] out WebViewEvent? next) => events.TryDequeue(out next);

    public void Dispose() => isDisposed = true;
}
