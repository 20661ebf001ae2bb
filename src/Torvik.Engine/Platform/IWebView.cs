using System.Diagnostics.CodeAnalysis;

namespace Torvik.Engine;

/// <summary>
/// One web page that the machine renders off the screen, at a size in pixels that the engine gives; the engine draws
/// its pictures and hands it the pointer. Nothing here waits: the page works away from the frame, and the frame takes
/// what is finished. Positions are pixels from the page's upper left corner. Disposing it closes the page.
/// </summary>
public interface IWebView : IDisposable
{
    /// <summary>Why the page cannot be shown, in one line; null while it can.</summary>
    string? failure { get; }

    void Resize(int width, int height);

    /// <summary>Opens an address: "http..." or "file://...".</summary>
    void Load(string url);

    /// <summary>Runs a line of script in the page, which can post a text back with <c>torvik.post(text)</c>.</summary>
    void Evaluate(string script);

    void MovePointer(Vector2 position);

    void PressPointer(Vector2 position, MouseButton button, bool isDown);

    /// <param name="notches">Positive y is away from the player, which scrolls the page up.</param>
    void Scroll(Vector2 position, Vector2 notches);

    /// <summary>Takes the newest picture, if one has come since the last; older ones are dropped.</summary>
    bool TryTakeFrame([NotNullWhen(true)] out WebViewFrame? frame);

    /// <summary>Takes the oldest message, failure or load that has not been delivered.</summary>
    bool TryTakeEvent([NotNullWhen(true)] out WebViewEvent? next);
}
