/*
 * Parses the command line and packs one content folder. Run lays the overlays over the content if
 * there are any, lets the Packer constructor read and check everything, and only then writes the
 * targets asked for. With neither --app nor --server, the run is therefore just a check.
 */
using System.CommandLine;

namespace Torvik.Pack;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var content = new Argument<string>("content") { Description = "The content folder." };
        var app = new Option<string?>("--app") { HelpName = "DIR", Description = "The application folder to write." };
        var server = new Option<string?>("--server") { HelpName = "DIR", Description = "The content server's folder to add to." };
        var overlay = new Option<string[]>("--overlay")
        {
            HelpName = "DIR",
            Description = "A folder with only the files that change, laid over the content; a later version has its own content.yml.",
        };
        var command = new RootCommand("Checks a content folder and, as the options ask, packs it.") { content, app, server, overlay };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(content), parsed.GetValue(overlay), parsed.GetValue(app), parsed.GetValue(server)));
        return command.Parse(arguments).Invoke();
    }

    private static int Run(string contentFolder, string[]? overlayFolders, string? appFolder, string? serverFolder)
    {
        try
        {
            using Overlay? overlay = overlayFolders is { Length: > 0 } ? new Overlay(contentFolder, overlayFolders) : null;
            // The merged folder is deleted when this try block is left, by success or failure. The
            // packer still copies StreamingAssets from it while writing, so both writes must stay
            // inside the block.
            var packer = new Packer(overlay?.folder ?? contentFolder);
            if (appFolder != null)
                packer.WriteApplication(appFolder);
            if (serverFolder != null)
                packer.WriteServer(serverFolder);
            return 0;
        }
        catch (Exception failure) when (failure is ContentException || failure.IsFileFailure())
        {
            // Only content and file failures get here; the filter lets other exceptions through.
            Console.Error.WriteLine($"torvik-pack: {failure.Message}");
            return 1;
        }
    }
}
