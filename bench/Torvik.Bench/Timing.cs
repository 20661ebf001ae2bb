using System.Diagnostics;

namespace Torvik.Bench;

internal static class Timing
{
    /// <summary>Long enough for the runtime to have compiled its optimised code.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static double Seconds(System.Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The median of one time over the median of another. They take turns, so that noise hits both alike.</summary>
    public static double Ratio(int rounds, Func<double> measured, Func<double> reference)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
            _ = (measured(), reference());

        (double ours, double theirs)[] times = [.. Enumerable.Range(0, rounds).Select(_ => (measured(), reference()))];
        return Median(times.Select(pair => pair.ours)) / Median(times.Select(pair => pair.theirs));
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }
}
