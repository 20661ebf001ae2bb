/*
 * Starts the game and turns the failures it expects into one line on the error stream and exit
 * code 1. Main connects the log to the console before LaunchOptions.Parse, which calls Run with
 * the settings; other exceptions pass out of Run.
 */
using System.Text;

namespace Torvik.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        Log.messageReceived += WriteToConsole;
        return LaunchOptions.Parse(arguments, Run);
    }

    private static int Run(LaunchOptions options)
    {
        try
        {
            DesktopGame.Run(options);
            return 0;
        }
        catch (Exception failure) when (failure is LaunchException or ContentException || failure.IsFileFailure())
        {
            return Fail(failure.Message);
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException missing)
        {
            // The message lists every file that was tried. A bare name with a version number is a library of the system's.
            string[] lines = missing.Message.Split('\n');
            // Picks a line that starts with a bare library name, passing over those that start
            // with a folder; failing that, the first line up to its first full stop and space.
            string cause = lines.FirstOrDefault(line => line.StartsWith("lib") && line.Contains(".so."))
                ?? lines[0].Split(". ")[0];
            return Fail($"a library is missing ({cause}). ./run.sh installs what the game needs.");
        }
    }

    private static int Fail(string message)
    {
        // Line breaks become blanks, so that a failure stays one line.
        Console.Error.WriteLine($"torvik: {message.ReplaceLineEndings(" ")}");
        return 1;
    }

    private static void WriteToConsole(string message, string stackTrace, LogType type)
    {
        string line = type == LogType.Log ? message : $"[{type}] {message}";
        Console.WriteLine(stackTrace.Length == 0 ? line : $"{line}\n{stackTrace}");
    }
}
