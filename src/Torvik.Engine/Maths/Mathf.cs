namespace Torvik.Engine;

/// <summary>Arithmetic on floats that <see cref="MathF"/> lacks.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    /// <summary>A length below this counts as none.</summary>
    internal const float Tiny = 1e-5f;

    /// <summary>The value limited to 0..1. Not-a-number gives 0.</summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Whether two values differ by no more than float arithmetic is apt to lose.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>
    /// Moves a value towards a target as a critically damped spring: it arrives in about <paramref name="smoothTime"/>
    /// seconds without overshooting. <paramref name="speed"/> carries the spring's speed from one call to the next.
    /// </summary>
    public static float SmoothDamp(
        float current, float target, ref float speed, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        if (deltaTime <= 0)
            return current;

        float omega = 2 / smoothTime;
        float x = omega * deltaTime;
        // A close rational fit of e^-x, which stays stable for long frames.
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float maxChange = maxSpeed * smoothTime;
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float goal = current - change;
        float temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * decay;
        float result = goal + (change + temp) * decay;

        // Never past the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
