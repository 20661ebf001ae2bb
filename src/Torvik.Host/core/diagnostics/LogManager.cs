namespace Torvik;

/// <summary>
/// Copies the engine's log into a file, a line a message, from whichever thread writes it. Nothing in the game starts
/// it; a developer does, to keep a run's log.
/// </summary>
public static class LogManager
{
    private static readonly Lock FileLock = new();

    static LogManager()
    {
        logLevel = eLogLevel.Error;
        Log.messageReceived += OnLog;
    }

    public enum eLogLevel
    {
        Debug = 0,

        /// <summary>Everything but the plain messages.</summary>
        Error = 1,
    }

    /// <summary>The file that receives the lines; none until one is set.</summary>
    public static string? logFilePath { get; private set; }

    public static eLogLevel logLevel { get; set; }

    public static void Startup(string path, eLogLevel level)
    {
        SetLogFilePath(path);
        logLevel = level;
    }

    /// <summary>Begins the file afresh; false, and the former file kept, when it cannot be written.</summary>
    public static bool SetLogFilePath(string path)
    {
        try
        {
            lock (FileLock)
                File.WriteAllText(path, "");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }

        logFilePath = path;
        return true;
    }

    /// <summary>Appends a message as "[kind] stack trace:message".</summary>
    public static void OnLog(string condition, string stackTrace, LogType type)
    {
        if (logFilePath is not { } path || (logLevel > eLogLevel.Debug && type == LogType.Log))
            return;

        // Threads that log at once would otherwise find the file in use and lose their lines.
        lock (FileLock)
            File.AppendAllText(path, $"[{type}] {stackTrace}:{condition}\n");
    }
}
