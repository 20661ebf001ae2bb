using System.Text;
using Torvik;

/// <summary>
/// The game's log: lines with a tag, filtered by the setting log_tag and the console's tag buttons, and a log file.
/// The component is the on-screen console that testers open with the debug button, kept across scene loads.
/// </summary>
public sealed partial class ZelvoLog : Component
{
    /// <summary>The console. While there is none, every line passes the filter.</summary>
    public static ZelvoLog? instance;

    /// <summary>The panel: 0 closed, 1 open, 11 while it closes.</summary>
    public static int nowLog;

    /// <summary>0 is player mode; any other value is test mode.</summary>
    public static int logLevel;

    /// <summary>Whether the console records lines even in player mode.</summary>
    private bool isPrintLog;

    /// <summary>Logs a line. The first value is its tag; each of the others is written with a blank after it.</summary>
    public static void print(params object?[]? values)
    {
        if (values is not [var tag, ..] || !DoPrint(GetString(tag)))
            return;

        var text = new StringBuilder();
        foreach (object? part in values.AsSpan(1))
            text.Append(GetString(part)).Append(' ');
        string line = text.ToString();
        Log.Info(line);

        if (instance.OrNull() is { } console && Setting.logTag != null && (logLevel != 0 || console.isPrintLog))
            Record(line);
    }

    /// <summary>Whether lines with a tag are logged. A console meets every tag here and gives it a button.</summary>
    public static bool DoPrint(string tag)
    {
        if (instance.OrNull() is not { } console || Setting.logTag is not { } wanted)
            return true;

        if (console.totalTags != null && !console.totalTags.Contains(tag))
            console.AddTag(tag);
        if (console.openTags != null && !console.openTags.Contains(tag))
            return false;
        if (wanted.Contains("ALL", StringComparison.Ordinal))
            return true;

        foreach (string part in wanted.Split(','))
        {
            if (part.Trim() == tag)
                return true;
        }
        return false;
    }

    public static string GetString(object? value) => value?.ToString() ?? "nil";

    protected override void Awake()
    {
        Log.Info("ZelvoLog Awake");
        instance = this;
    }

    protected override void Start()
    {
        Log.Info("ZelvoLog Start");
        logLevel = Setting.logLevel;
        if (logLevel != 0)
            StartInTestMode();
        else
            StartInPlayerMode();
        DontDestroyOnLoad(gameObject);
    }
}
