namespace Torvik.Engine;

/// <summary>Something that a web page did, delivered on the main thread.</summary>
public abstract record WebViewEvent(string text)
{
    /// <summary>The page's script posted a text.</summary>
    public sealed record Message(string text) : WebViewEvent(text);

    /// <summary>A page did not load, a script failed, or the page cannot be shown at all.</summary>
    public sealed record Failed(string text) : WebViewEvent(text);

    /// <summary>A page finished loading; the text is its address.</summary>
    public sealed record Loaded(string text) : WebViewEvent(text);
}
