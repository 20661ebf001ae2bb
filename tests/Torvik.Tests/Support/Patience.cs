/*
 * Polls a condition on the calling thread, with a short sleep between tries, and fails the test
 * after a minute.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Torvik.Tests;

/// <summary>Waits for what takes real time: threads, sockets, processes and windows.</summary>
public static class Patience
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            // Checked only after a failed try, so a condition that already holds passes however
            // late it is.
            Assert.True(watch.Elapsed < Deadline, $"Gave up waiting for {awaited}");
            Thread.Sleep(1);
        }
    }
}
