using System.CommandLine;

namespace Torvik.LocalServer;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var root = new Option<string>("--root") { HelpName = "DIR", Description = "The content server's folder.", Required = true };
        var port = new Option<int>("--port") { HelpName = "N", Description = "The port; a free one when left out." };
        var command = new RootCommand("Serves a content server's folder on 127.0.0.1 until it is stopped.") { root, port };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(root), parsed.GetValue(port)));
        return command.Parse(arguments).Invoke();
    }

    private static int Run(string root, int port)
    {
        try
        {
            using var server = ContentServer.Start(root, port);

            // Whoever started the program reads the HTTP address from the first line and the TCP one from the second.
            Console.WriteLine(server.url);
            Console.WriteLine(server.sockets.address);
            Console.Out.Flush();
            server.WaitForShutdown();
            return 0;
        }
        catch (Exception failure) when (failure is IOException)
        {
            Console.Error.WriteLine($"torvik-server: {failure.Message}");
            return 1;
        }
    }
}
