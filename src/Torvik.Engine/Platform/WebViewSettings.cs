namespace Torvik.Engine;

/// <summary>How a web page is set up when it opens.</summary>
/// <param name="transparent">Whether the game shows through where the page has no background of its own.</param>
/// <param name="userAgent">The browser's own when empty.</param>
public sealed record WebViewSettings(bool transparent, string userAgent);
