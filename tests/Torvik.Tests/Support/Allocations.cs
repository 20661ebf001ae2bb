namespace Torvik.Tests;

/// <summary>Measures what work allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes that one of three runs of the work allocated. A cost of the work itself shows in every run; the
    /// runtime's own one-off work, which comes at odd times on a busy machine, in one at most.
    /// </summary>
    public static long Fewest(System.Action work)
    {
        long fewest = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
