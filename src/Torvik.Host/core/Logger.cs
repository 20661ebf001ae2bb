namespace Torvik;

/// <summary>Takes log lines from any thread and writes them to the engine's log in the next frame.</summary>
public sealed class Logger : BaseManager<Logger>
{
    private readonly List<LogCache> logCaches = [];

    public static void Log(string format) => LogFormat(format);

    public static void LogFormat(string format, params string[] parms) => Write(LogType.Log, format, parms);

    public static void LogError(string format) => LogErrorFormat(format);

    public static void LogErrorFormat(string format, params string[] parms) => Write(LogType.Error, format, parms);

    public static void LogException(Exception e) => Write(LogType.Exception, e.ToString(), []);

    public static void LogWarning(string format) => LogWarningFormat(format);

    public static void LogWarningFormat(string format, params string[] parms) => Write(LogType.Warning, format, parms);

    public static void LogAssertion(string format) => LogAssertionFormat(format);

    public static void LogAssertionFormat(string format, params string[] parms) => Write(LogType.Assert, format, parms);

    /// <summary>Without parameters the text is taken as it is, braces and all.</summary>
    public static string Format(LogType level, string format, string[]? parms) =>
        $"[{level}] {(parms is { Length: > 0 } ? string.Format(format, parms) : format)}";

    public static void Print(LogType level, string? log)
    {
        if (string.IsNullOrEmpty(log) || instance is not { } logger)
            return;

        lock (logger.logCaches)
            logger.logCaches.Add(new LogCache(level, log));
    }

    protected override void Update()
    {
        lock (logCaches)
        {
            // By index, since a listener of the engine's log may queue further lines.
            for (int i = 0; i < logCaches.Count; i++)
                Pass(logCaches[i]);
            logCaches.Clear();
        }
    }

    private static void Write(LogType level, string format, string[] parms) => Print(level, Format(level, format, parms));

    private static void Pass(LogCache entry)
    {
        if (entry.logLevel is LogType.Error or LogType.Exception)
            Engine.Log.Error(entry.log);
        else if (entry.logLevel == LogType.Warning)
            Engine.Log.Warning(entry.log);
        else if (entry.logLevel != LogType.Assert)
            Engine.Log.Info(entry.log);
    }

    private readonly record struct LogCache(LogType logLevel, string log);
}
