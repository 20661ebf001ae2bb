using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Torvik.LocalServer;

/// <summary>
/// The game server's HTTP side, beside the content: POST /game takes one request frame and answers with a reply
/// frame, GET /log/{gameid} takes the publisher's funnel log. Each request gets one line on <see cref="console"/>.
/// </summary>
public sealed partial class GameService(ContentServer server)
{
    public ContentServer server { get; } = server;

    /// <summary>The key of the request cipher, the setting request_key.</summary>
    public string requestKey { get; set; } = "";

    /// <summary>The key that signs the funnel log, the setting qv_log_key.</summary>
    public string logKey { get; set; } = "";

    /// <summary>Where the lines go; the console by default. Any thread may write.</summary>
    public TextWriter console
    {
        get;
        set => field = TextWriter.Synchronized(value);
    } = TextWriter.Synchronized(Console.Out);

    /// <summary>Takes the keys from the game's setting file.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public void LoadSetting(string path)
    {
        var file = new Yaml(File.ReadAllText(path));
        requestKey = file.GetString("request_key", "");
        logKey = file.GetString("qv_log_key", "");
    }

    /// <summary>Adds its addresses to the server's, ahead of the files.</summary>
    public void Map(WebApplication app) => app.Use(Route);

    private System.Threading.Tasks.Task Route(HttpContext context, RequestDelegate next)
    {
        HttpRequest request = context.Request;
        string path = request.Path.Value ?? "";
        if (path == "/game" && HttpMethods.IsPost(request.Method))
            return ServeRequest(context);
        if (path.StartsWith("/log/", StringComparison.Ordinal) && path.IndexOf('/', 5) < 0 && HttpMethods.IsGet(request.Method))
            return ServeFunnelLog(context, Uri.UnescapeDataString(path[5..]));
        return next(context);
    }
}
