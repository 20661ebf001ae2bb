using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Torvik.Desktop;

/// <summary>
/// Decodes a video file with the system's ffmpeg, in two child processes: one writes the pictures to a pipe as PPM
/// images, the other the sound as stereo floats. Threads of their own read the pipes, a few frames or seconds ahead.
/// </summary>
public sealed partial class FfmpegVideo : IVideoDecoder
{
    /// <summary>Pictures a second; ffmpeg repeats or drops the file's own to make it so.</summary>
    public const double FrameRate = 30;

    /// <summary>A larger picture is scaled down to fit, which keeps the pipe and the copying small.</summary>
    private const string Scaling = "scale=w='min(1280,iw)':h='min(720,ih)':force_original_aspect_ratio=decrease";

    /// <summary>Pictures decoded ahead of the one on show.</summary>
    private const int FramesAhead = 6;

    private readonly string program;
    private readonly string path;
    private readonly ConcurrentQueue<VideoFrame> ready = new();
    private readonly ConcurrentBag<VideoFrame> spare = [];
    private readonly SemaphoreSlim room = new(FramesAhead);
    private readonly List<Process> processes = [];
    private volatile bool isDisposed;

    /// <param name="program">The ffmpeg program, by name or path.</param>
    public FfmpegVideo(string path, string program = "ffmpeg")
    {
        (this.path, this.program) = (path, program);
        if (!File.Exists(path))
        {
            Fail($"there is no file {path}");
            return;
        }
        StartPictures();
        if (picture != VideoStreamState.Failed)
            StartSound();
        else
            sound = VideoStreamState.Missing;
    }

    public VideoStreamState picture { get; private set; }

    public VideoStreamState sound { get; private set; }

    public string? failure { get; private set; }

    public bool TryTakeFrame([NotNullWhen(true)] out VideoFrame? frame)
    {
        if (!ready.TryDequeue(out frame))
            return false;
        room.Release();
        return true;
    }

    public void Recycle(VideoFrame frame) => spare.Add(frame);

    /// <summary>Ends both processes at once: one that writes to a pipe nobody reads would wait for ever.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        room.Release(FramesAhead);
        WakeSoundReader();
        lock (processes)
        {
            foreach (Process process in processes)
                End(process);
            processes.Clear();
        }
    }

    private static void End(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
        process.Dispose();
    }

    private Process? Launch(string output, string errorPrefix, List<string> lastError)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (string argument in (string[])["-v", "error", "-nostdin", "-i", path, .. output.Split(' ')])
            start.ArgumentList.Add(argument);

        try
        {
            var process = new Process { StartInfo = start };
            process.ErrorDataReceived += (_, line) =>
            {
                if (!string.IsNullOrWhiteSpace(line.Data))
                    lock (lastError)
                        lastError.Add(line.Data.Trim());
            };
            process.Start();
            process.BeginErrorReadLine();
            lock (processes)
                processes.Add(process);
            return process;
        }
        catch (Win32Exception missing)
        {
            Fail($"{errorPrefix}{program} could not be started ({missing.Message}); install ffmpeg");
            return null;
        }
    }

    private void Fail(string why) => (failure, picture, sound) = (why, VideoStreamState.Failed, VideoStreamState.Missing);

    private static string LastLine(List<string> lines, string otherwise)
    {
        lock (lines)
            return lines.Count > 0 ? lines[^1] : otherwise;
    }

    private static Thread Run(string name, System.Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }
}
