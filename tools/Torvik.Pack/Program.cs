using System.CommandLine;

namespace Torvik.Pack;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var content = new Argument<string>("content") { Description = "The content folder." };
        var app = new Option<string>("--app") { HelpName = "DIR", Description = "The application folder to write.", Required = true };
        var command = new RootCommand("Checks a content folder and packs it.") { content, app };
        command.SetAction(parsed =>
        {
            try
            {
                new Packer(parsed.GetRequiredValue(content)).WriteApplication(parsed.GetRequiredValue(app));
                return 0;
            }
            catch (Exception failure) when (failure is ContentException || failure.IsFileFailure())
            {
                Console.Error.WriteLine($"torvik-pack: {failure.Message}");
                return 1;
            }
        });
        return command.Parse(arguments).Invoke();
    }
}
