using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Torvik.LocalServer;

/// <summary>
/// Serves the files of one folder over HTTP on 127.0.0.1, as a content server would: no listings, nothing outside the
/// folder. Tests start it in their own process; the program <c>torvik-server</c> runs it until it is stopped.
/// </summary>
public sealed class ContentServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;

    private ContentServer(WebApplication app, string root)
    {
        this.app = app;
        this.root = root;
        game = new GameService(this);
    }

    /// <summary>The folder that is served.</summary>
    public string root { get; }

    /// <summary>The base address, such as http://127.0.0.1:5123, without a trailing slash.</summary>
    public string url { get; private set; } = "";

    /// <summary>The game server's requests over HTTP.</summary>
    public GameService game { get; }

    /// <summary>The game server's connections over TCP.</summary>
    public GameSocketServer sockets { get; private set; } = null!;

    /// <summary>Starts serving a folder on a port, or on a free one for 0.</summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    /// <exception cref="IOException">The port is taken.</exception>
    public static ContentServer Start(string root, int port = 0)
    {
        string folder = Path.GetFullPath(root);
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no folder {folder} to serve");

        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        WebApplication app = builder.Build();
        var server = new ContentServer(app, folder);
        app.Use(server.RefuseLinks);
        server.game.Map(app);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(folder),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
            ContentTypeProvider = new FileExtensionContentTypeProvider(),
        });
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return System.Threading.Tasks.Task.CompletedTask;
        });

        try
        {
            app.StartAsync().GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is not IOException)
        {
            throw new IOException($"Cannot serve on port {port}: {failure.Message}", failure);
        }
        string address = app.Services.GetService(typeof(IServer)) is IServer kestrel
            ? kestrel.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault() ?? "" : "";
        server.url = address.TrimEnd('/');
        server.sockets = GameSocketServer.Start();
        return server;
    }

    /// <summary>Blocks until the server is stopped, by <see cref="Dispose"/> or by the process being told to end.</summary>
    public void WaitForShutdown() => app.WaitForShutdownAsync().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        sockets?.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>A link inside the folder could lead outside it, so a path through one counts as missing.</summary>
    private System.Threading.Tasks.Task RefuseLinks(HttpContext context, RequestDelegate next)
    {
        string relative = context.Request.Path.Value?.TrimStart('/') ?? "";
        string path = root;
        foreach (string part in relative.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            path = Path.Combine(path, part);
            var entry = new FileInfo(path);
            if (entry.LinkTarget != null)
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return System.Threading.Tasks.Task.CompletedTask;
            }
            if (!entry.Exists && !Directory.Exists(path))
                break;
        }
        return next(context);
    }
}
