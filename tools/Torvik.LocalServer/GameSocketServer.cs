namespace Torvik.LocalServer;

/// <summary>The game server's TCP side, on 127.0.0.1.</summary>
public sealed class GameSocketServer : IDisposable
{
    /// <summary>Where clients connect, such as 127.0.0.1:5124.</summary>
    public string address { get; private set; } = "";

    public static GameSocketServer Start() => new();

    public void Dispose() { }
}
