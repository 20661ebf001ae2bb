/*
 * Turns the command line into a record of settings and starts the game with it. Parse declares the
 * options and sets an action, which System.CommandLine calls only when the arguments hold no
 * error; the result of run then becomes the exit code. ParseSize and ParseFrames refuse a value
 * through AddError, so the library prints the message and run is not called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Torvik.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(
    string appFolder, string dataFolder, string? scene, (int width, int height)? size, int? frames, string? screenshot)
{
    private const int MaxSide = 8192;

    /// <summary>Runs the game with the parsed options, or prints the help or what is wrong. Returns the exit code.</summary>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> run)
    {
        var app = Define<string?>("--app", "DIR", "The application folder. Default: app, beside the program's folder.");
        var data = Define<string?>("--data", "DIR", "Where preferences, downloads and logs go. Default: the user's own.");
        var scene = Define<string?>("--scene", "NAME", "The scene to start with, in place of the first.");
        // The type is nullable so that an option left out gives null, which differs from a size of
        // (0, 0).
        var size = Define<(int, int)?>("--size", "WxH", "The window's size. Default: 1136x640.");
        var frames = Define<int?>("--frames", "N", "Quit after this many frames.");
        var screenshot = Define<string?>("--screenshot", "FILE", "Save the last frame as a PNG file.");
        size.CustomParser = ParseSize;
        frames.CustomParser = ParseFrames;

        var command = new RootCommand("Runs a Torvik game in a window.") { app, data, scene, size, frames, screenshot };
        command.SetAction(parsed => run(new LaunchOptions(
            parsed.GetValue(app) ?? Path.GetFullPath("../app", AppContext.BaseDirectory),
            parsed.GetValue(data) ?? UserDataFolder(),
            parsed.GetValue(scene),
            parsed.GetValue(size),
            parsed.GetValue(frames),
            parsed.GetValue(screenshot))));
        return command.Parse(arguments).Invoke();
    }

    private static Option<T> Define<T>(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    /// <summary>
    /// DoNotVerify returns the folder's path even if it does not exist yet; otherwise the result
    /// would be empty and the combined path relative to the current folder.
    /// </summary>
    private static string UserDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Torvik");

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // The pattern wants exactly two pieces around a small x, so 800x600x2 and 800X600 are
        // refused, and so are 0x600 and 9000x600 by the ranges.
        if (argument.Tokens[0].Value.Split('x') is [var w, var h]
            && int.TryParse(w, out int width) && width is > 0 and <= MaxSide
            && int.TryParse(h, out int height) && height is > 0 and <= MaxSide)
        {
            return (width, height);
        }

        argument.AddError($"--size takes a width and a height of 1 to {MaxSide}, such as 1136x640.");
        return null;
    }

    private static int? ParseFrames(ArgumentResult argument)
    {
        // Zero, negative numbers, text and numbers too large for an int all end in the error
        // below.
        if (int.TryParse(argument.Tokens[0].Value, out int count) && count > 0)
            return count;

        argument.AddError("--frames takes a number above 0.");
        return null;
    }
}
