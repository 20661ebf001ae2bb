/*
 * Turns the command line into a running ContentServer and stays until that is stopped. Main only
 * declares the options and packs those for the game service into a callback; Run starts the
 * server, applies the callback, prints the addresses and blocks.
 */
using System.CommandLine;

namespace Torvik.LocalServer;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var root = new Option<string>("--root") { HelpName = "DIR", Description = "The content server's folder.", Required = true };
        var port = new Option<int>("--port") { HelpName = "N", Description = "The port; a free one when left out." };
        var setting = new Option<string?>("--setting") { HelpName = "FILE", Description = "The game's setting file, for its keys." };
        var check = new Option<long?>("--check") { HelpName = "CODE", Description = "The version check's result code; 500 by default." };
        var command = new RootCommand("Serves a content server's folder on 127.0.0.1 until it is stopped.") { root, port, setting, check };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(root), parsed.GetValue(port),
            game => Configure(game, parsed.GetValue(setting), parsed.GetValue(check))));
        return command.Parse(arguments).Invoke();
    }

    private static void Configure(GameService game, string? setting, long? check)
    {
        if (setting != null)
            game.LoadSetting(setting);
        // Without the option, or with 500, the default answer with its server list stays. Any
        // other code, say 404, is answered with no result text.
        if (check is { } code and not 500)
            game.check = new CheckAnswer(code, null);
    }

    private static int Run(string root, int port, Action<GameService> configure)
    {
        try
        {
            using var server = ContentServer.Start(root, port);
            // Comes before the addresses are printed, so whoever waits for them finds the keys
            // already set.
            configure(server.game);

            // Whoever started the program reads the HTTP address from the first line and the TCP one from the second.
            Console.WriteLine(server.url);
            Console.WriteLine(server.sockets.address);
            Console.Out.Flush();
            server.WaitForShutdown();
            return 0;
        }
        catch (Exception failure) when (failure is IOException)
        {
            // A missing folder, a taken port and an unreadable setting file all arrive here as
            // IOException.
            Console.Error.WriteLine($"torvik-server: {failure.Message}");
            return 1;
        }
    }
}
