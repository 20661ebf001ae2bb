using Microsoft.AspNetCore.Builder;

namespace Torvik.LocalServer;

/// <summary>The game server's HTTP side, beside the content.</summary>
public sealed class GameService(ContentServer server)
{
    public ContentServer server { get; } = server;

    /// <summary>Adds its addresses to the server's, ahead of the files.</summary>
    public void Map(WebApplication app) { }
}
