using System.Collections.Concurrent;
using System.Diagnostics;

namespace Torvik.Bench;

/// <summary>
/// A program started as a player starts it, on the bench's display or on one of its own: when each line of its output
/// came, and how much memory it has held at most. Disposing ends it.
/// </summary>
internal sealed class Launched : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ActEvery = TimeSpan.FromMilliseconds(300);

    private readonly BlockingCollection<(string line, double seconds)> lines = [];
    private readonly Queue<string> recent = new();
    private readonly Process process;
    private readonly string? display;
    private readonly long start;

    /// <param name="display">The X display to run on; by default the bench's own.</param>
    public Launched(string program, string[] arguments, string? display = null)
    {
        this.display = display;
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        OnDisplay(info);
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

    /// <summary>Whether the program's error lines are told on stderr while it is waited for.</summary>
    public bool tellsErrors { get; init; } = true;

    /// <summary>The last lines read, for a failure's account.</summary>
    public string lastLines => string.Join(" | ", recent);

    /// <summary>The seconds from the launch to the first line that matches, acting now and then while it waits.</summary>
    public double SecondsUntil(Func<string, bool> matches, System.Action? whileWaiting = null) =>
        TrySecondsUntil(matches, whileWaiting) ?? throw new InvalidOperationException($"{process.StartInfo.FileName} did not get that far");

    /// <summary>As <see cref="SecondsUntil"/>, but null when no such line comes in time.</summary>
    public double? TrySecondsUntil(Func<string, bool> matches, System.Action? whileWaiting = null, TimeSpan? actEvery = null)
    {
        TimeSpan every = actEvery ?? ActEvery;
        // While it acts, it looks at the lines more often, so that a match is not left waiting behind an act.
        TimeSpan look = whileWaiting != null ? every / 4 : every;
        var watch = Stopwatch.StartNew();
        TimeSpan lastAct = TimeSpan.Zero;
        while (watch.Elapsed < Deadline && !(process.HasExited && lines.Count == 0))
        {
            if (lines.TryTake(out var next, look))
            {
                Remember(next.line);
                if (matches(next.line))
                    return next.seconds;
                if (tellsErrors && (next.line.StartsWith("[Error]") || next.line.StartsWith("[Exception]")))
                    Console.Error.WriteLine($"{Path.GetFileName(process.StartInfo.FileName)}: {next.line}");
            }
            if (whileWaiting != null && watch.Elapsed - lastAct >= every)
            {
                lastAct = watch.Elapsed;
                whileWaiting();
            }
        }
        return null;
    }

    /// <summary>Clicks the program's window at a point in its points; a click before the window shows does nothing.</summary>
    public void Click(int x, int y)
    {
        var info = new ProcessStartInfo("xdotool",
            ["search", "--onlyvisible", "--pid", $"{process.Id}", ".", "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        OnDisplay(info);
        using var tool = Process.Start(info)!;
        tool.WaitForExit();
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

    /// <summary>Ends the program at once, as a dying machine would.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void OnDisplay(ProcessStartInfo info)
    {
        if (display == null)
            return;
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
    }

    private void Remember(string line)
    {
        recent.Enqueue(line);
        if (recent.Count > 6)
            recent.Dequeue();
    }
}
