using System.Collections.Concurrent;
using System.Diagnostics;

namespace Torvik.Bench;

/// <summary>
/// A program started as a player starts it, on the bench's display: when each line of its output came, and how much
/// memory it has held at most. Disposing ends it.
/// </summary>
internal sealed class Launched : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ActEvery = TimeSpan.FromMilliseconds(300);

    private readonly BlockingCollection<(string line, double seconds)> lines = [];
    private readonly Process process;
    private readonly long start;

    public Launched(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Sound goes nowhere, as on a machine without a sound card, and costs the same on every machine.
        info.Environment["SDL_AUDIO_DRIVER"] = "disk";
        info.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = "/dev/null";
        info.Environment["XDG_RUNTIME_DIR"] = info.Environment.TryGetValue("XDG_RUNTIME_DIR", out string? runtime) && runtime != null ? runtime : Path.GetTempPath();
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, output) =>
        {
            if (output.Data != null)
                lines.Add((output.Data, Stopwatch.GetElapsedTime(start).TotalSeconds));
        };
        process.ErrorDataReceived += (_, _) => { };
        start = Stopwatch.GetTimestamp();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int id => process.Id;

    /// <summary>The seconds from the launch to the first line that matches, acting now and then while it waits.</summary>
    public double SecondsUntil(Func<string, bool> matches, System.Action? whileWaiting = null)
    {
        var watch = Stopwatch.StartNew();
        TimeSpan lastAct = TimeSpan.Zero;
        while (watch.Elapsed < Deadline && !(process.HasExited && lines.Count == 0))
        {
            if (lines.TryTake(out var next, ActEvery))
            {
                if (matches(next.line))
                    return next.seconds;
                if (next.line.StartsWith("[Error]") || next.line.StartsWith("[Exception]"))
                    Console.Error.WriteLine($"{Path.GetFileName(process.StartInfo.FileName)}: {next.line}");
            }
            if (whileWaiting != null && watch.Elapsed - lastAct >= ActEvery)
            {
                lastAct = watch.Elapsed;
                whileWaiting();
            }
        }
        throw new InvalidOperationException($"{process.StartInfo.FileName} did not get that far");
    }

    /// <summary>The most resident memory that the process has had, in bytes.</summary>
    public double peakBytes
    {
        get
        {
            foreach (string line in File.ReadLines($"/proc/{process.Id}/status"))
            {
                if (line.StartsWith("VmHWM:"))
                    return 1024.0 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            }
            throw new InvalidOperationException("The system reports no peak memory");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
