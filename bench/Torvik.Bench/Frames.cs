namespace Torvik.Bench;

/// <summary>Steps the engine through frames of one length, as the figures of a frame's work measure it.</summary>
internal static class Frames
{
    public static void Step(int frames, double length)
    {
        for (int i = 0; i < frames; i++)
            GameLoop.Step(length);
    }

    /// <summary>The time that frames take as a share of their length, as a median, after as many to warm up.</summary>
    public static double Share(int frames, double length)
    {
        Step(frames, length);
        double seconds = Timing.Median(Enumerable.Range(0, 5).Select(_ => Timing.Seconds(() => Step(frames, length))));
        return seconds / (frames * length);
    }

    /// <summary>Managed bytes that a frame allocates, after as many frames to warm up.</summary>
    public static double Bytes(int frames, double length)
    {
        Step(frames, length);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames, length);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
