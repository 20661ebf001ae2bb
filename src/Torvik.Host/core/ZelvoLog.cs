using System.Text;
using Torvik;

/// <summary>The game's log: lines with a tag, filtered by the setting log_tag, and a log file.</summary>
public sealed class ZelvoLog : Component
{
    /// <summary>While there is none, every line passes the filter.</summary>
    public static ZelvoLog? instance;

    /// <summary>0 is player mode; any other value is test mode.</summary>
    public static int logLevel;

    private static string? logsPath;

    /// <summary>Logs a line. The first value is its tag; each of the others is written with a blank after it.</summary>
    public static void print(params object?[]? values)
    {
        if (values is not [var tag, ..] || !DoPrint(GetString(tag)))
            return;

        var line = new StringBuilder();
        foreach (object? part in values.AsSpan(1))
            line.Append(GetString(part)).Append(' ');
        Log.Info(line.ToString());
    }

    /// <summary>Whether lines with a tag are logged.</summary>
    public static bool DoPrint(string tag) =>
        !instance.Exists()
        || Setting.logTag is not { } wanted
        || wanted.Contains("ALL")
        || wanted.Split(',', StringSplitOptions.TrimEntries).Contains(tag);

    public static string GetString(object? value) => value?.ToString() ?? "nil";

    /// <summary>Appends a line to the file named by the setting log_path, which each run begins afresh.</summary>
    public static void WriteLog(string? msg)
    {
        if (string.IsNullOrEmpty(Setting.logPath))
            return;

        if (logsPath == null)
        {
            logsPath = $"{Application.dataFolder}/{Setting.logPath}";
            Directory.CreateDirectory(Path.GetDirectoryName(logsPath)!);
            File.Delete(logsPath);
            Log.Info($"Log 輸出路徑={logsPath}");
        }
        File.AppendAllText(logsPath, $"【{Application.now:H:mm:ss fff}】{msg}\n");
    }

    protected override void Awake()
    {
        Log.Info("ZelvoLog Awake");
        instance = this;
    }

    protected override void Start()
    {
        Log.Info("ZelvoLog Start");
        logLevel = Setting.logLevel;
        DontDestroyOnLoad(gameObject);
    }
}
