namespace Torvik.Engine;

/// <summary>A web page that the machine shows over the game.</summary>
public interface IWebView : IDisposable
{
}
