using System.ComponentModel;
using System.Diagnostics;

namespace Torvik.Desktop;

/// <summary>
/// Shows notifications through the desktop's notifier command, or logs them where there is none. The texts come from
/// scripts, so each goes to the command as an argument of its own, without a shell to read them.
/// </summary>
public sealed class DesktopNotifier(string? program)
{
    private const string Command = "notify-send";

    private string? program = program;

    /// <summary>The notifier command on the path; null for none.</summary>
    public static string? Find() => ProgramPath.Find(Command);

    /// <summary>
    /// How the program is started: "--" ends its options, so a title that begins with "-" stays a title. The command
    /// refuses an empty title, so the game's name stands in for one.
    /// </summary>
    public static ProcessStartInfo StartInfo(string program, string title, string text)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name");
        start.ArgumentList.Add(Application.productName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title.Length > 0 ? title : Application.productName);
        start.ArgumentList.Add(text);
        return start;
    }

    /// <summary>Starts the notifier and leaves it to finish on its own.</summary>
    public void Show(string title, string text)
    {
        if (program != null)
        {
            try
            {
                Process.Start(StartInfo(program, title, text))?.Dispose();
                return;
            }
            catch (Win32Exception failure)
            {
                Log.Warning($"The notifier {program} could not be started, so notifications are logged: {failure.Message}");
                program = null;
            }
        }
        Log.Info($"Notification: {title}: {text}");
    }
}
