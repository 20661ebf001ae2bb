namespace Torvik.Engine;

/// <summary>Something a routine can yield to wait for. It is asked once a frame, from the next frame on.</summary>
public abstract class Wait
{
    public abstract bool isDone { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    private readonly Func<bool> condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool isDone => condition();
}

/// <summary>Waits for a span of game time, counted from the yield. One instance can be yielded many times.</summary>
/// <param name="unscaled">Whether the span passes regardless of <see cref="Time.timeScale"/>.</param>
public sealed class WaitForSeconds(float seconds, bool unscaled = false)
{
    internal double endFromNow => now + seconds;

    private double now => unscaled ? Time.unscaledClock : Time.clock;

    internal bool HasReached(double end) => now + Time.Tolerance >= end;
}

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame;

/// <summary>Waits until the components have had their next fixed step.</summary>
public sealed class WaitForFixedUpdate;
