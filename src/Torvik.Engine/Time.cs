namespace Torvik.Engine;

/// <summary>The game's clock, in seconds. It moves only when a frame is stepped.</summary>
public static class Time
{
    /// <summary>Sums of frame lengths fall short of round numbers by less than this.</summary>
    internal const double Tolerance = 1e-6;

    private const double FixedStep = 0.02;

    private static double frameLength;
    private static double fixedClock;

    /// <summary>The game time since the start, slowed or hastened by <see cref="timeScale"/>.</summary>
    public static float time => (float)clock;

    public static float unscaledTime => (float)unscaledClock;

    /// <summary>The scaled length of this frame; during a fixed step, the length of that step.</summary>
    public static float deltaTime { get; private set; }

    public static float unscaledDeltaTime { get; private set; }

    public static float fixedDeltaTime => (float)FixedStep;

    public static int frameCount { get; private set; }

    /// <summary>The speed of game time from the next frame on, 0 (stopped) to 100.</summary>
    public static float timeScale { get; set => field = value > 0 ? MathF.Min(value, 100) : 0; } = 1;

    internal static double clock { get; private set; }

    internal static double unscaledClock { get; private set; }

    internal static void Advance(double seconds)
    {
        frameCount++;
        frameLength = seconds * timeScale;
        clock += frameLength;
        unscaledClock += seconds;
        deltaTime = (float)frameLength;
        unscaledDeltaTime = (float)seconds;
    }

    /// <summary>Enters the next fixed step, or returns false when none is due.</summary>
    internal static bool BeginFixedStep()
    {
        bool isDue = fixedClock + FixedStep <= clock + Tolerance;
        if (isDue)
            fixedClock += FixedStep;
        deltaTime = (float)(isDue ? FixedStep : frameLength);
        return isDue;
    }
}
