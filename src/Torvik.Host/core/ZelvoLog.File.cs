using Torvik;

public sealed partial class ZelvoLog
{
    /// <summary>The log file's full path, fixed at the first write of a run.</summary>
    private static string? logsPath;

    /// <summary>
    /// Appends a time-stamped line to the file named by the setting log_path in the data folder. The first write of a
    /// run empties the file. Errors of the file system reach the caller.
    /// </summary>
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
}
