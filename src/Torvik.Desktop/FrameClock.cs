using System.Diagnostics;
using static SDL.SDL3;

namespace Torvik.Desktop;

/// <summary>Measures the frames and sleeps between them.</summary>
internal sealed class FrameClock
{
    /// <summary>After a longer stall the game goes on where it was, rather than racing to catch up.</summary>
    private const double LongestFrame = 1 / 3.0;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double lastStart;
    private double nextStart;

    private double now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    public double WaitForFrame(double framesPerSecond)
    {
        double early = nextStart - now;
        if (early > 0)
            SDL_DelayNS((ulong)(early * 1e9));

        double start = now;
        double length = Math.Min(start - lastStart, LongestFrame);

        // Counting from when the frame was due keeps the rate exact although every sleep runs a little over.
        nextStart = Math.Max(nextStart + 1 / framesPerSecond, start);
        lastStart = start;
        return length;
    }
}
