/*
 * Computes the easings that bounce at an end or swing past it. The in and in-and-out bounces are
 * built from easeOutBounce, and the elastic ones share Wave. Nothing here clamps t, so callers
 * keep it within 0 to 1.
 */
namespace Vossel;

public sealed partial class EaseManager
{
    /// <summary>
    /// Makes easeInBack dip about 10% of the range below the start, near t = 0.42.
    /// </summary>
    private const float BackShoot = 1.70158f;

    /// <summary>The period of all three elastic easings, the in-and-out one included.</summary>
    private const float ElasticPeriod = 0.3f;

    /// <summary>
    /// A quarter period makes Wave(0) equal -1, so easeOutElastic leaves from the start and the
    /// halves of easeInOutElastic meet at the middle.
    /// </summary>
    private const float ElasticShift = ElasticPeriod / 4;

    public static float easeOutBounce(float start, float end, float t)
    {
        const float Bounce = 7.5625f;
        float c = end - start;
        if (t < 1 / 2.75f)
            return c * (Bounce * t * t) + start;
        if (t < 2 / 2.75f)
        {
            // Each later arc measures t from its own lowest point: from 0 to 1, t = 0.5 gives u =
            // -0.045 and 0.0156 + 0.75 = 0.766.
            float u = t - 1.5f / 2.75f;
            return c * (Bounce * u * u + 0.75f) + start;
        }

        // This one bound is compared in double precision.
        if ((double)t < 2.5 / 2.75)
        {
            float u = t - 2.25f / 2.75f;
            return c * (Bounce * u * u + 0.9375f) + start;
        }
        float w = t - 2.625f / 2.75f;
        return c * (Bounce * w * w + 0.984375f) + start;
    }

    public static float easeInBounce(float start, float end, float t)
    {
        float c = end - start;
        // The out curve mirrored in time and value: from 0 to 1, t = 0.5 gives 1 - 0.766 = 0.234.
        return c - easeOutBounce(0, c, 1 - t) + start;
    }

    public static float easeInOutBounce(float start, float end, float t)
    {
        float c = end - start;
        if (t < 0.5f)
            return (c - easeOutBounce(0, c, 1 - 2 * t)) * 0.5f + start;
        return easeOutBounce(0, c, 2 * t - 1) * 0.5f + c * 0.5f + start;
    }

    public static float easeInBack(float start, float end, float t) =>
        (end - start) * t * t * ((BackShoot + 1) * t - BackShoot) + start;

    public static float easeOutBack(float start, float end, float t)
    {
        float u = t - 1;
        return (end - start) * (u * u * ((BackShoot + 1) * u + BackShoot) + 1) + start;
    }

    public static float easeInOutBack(float start, float end, float t)
    {
        // Each half spans half the range, so the larger factor is what keeps the overshoot near
        // 10% of the whole.
        const float Shoot = BackShoot * 1.525f;
        float c = end - start, u = 2 * t;
        if (u < 1)
            return c / 2 * (u * u * ((Shoot + 1) * u - Shoot)) + start;
        u -= 2;
        return c / 2 * (u * u * ((Shoot + 1) * u + Shoot) + 2) + start;
    }

    public static float easeInElastic(float start, float end, float t)
    {
        float c = end - start;
        // Without this case the formula would begin at start - c / 2048.
        if (t == 0)
            return start;
        if (t == 1)
            return start + c;
        float u = t - 1;
        return start - c * float.Exp2(10 * u) * Wave(u);
    }

    public static float easeOutElastic(float start, float end, float t)
    {
        float c = end - start;
        if (t == 0)
            return start;
        if (t == 1)
            return start + c;
        return c * float.Exp2(-10 * t) * Wave(t) + c + start;
    }

    public static float easeInOutElastic(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (t == 0)
            return start;
        // u is still 2 * t here, so this tests for t = 1 and must precede the shift below.
        if (u == 2)
            return start + c;
        u -= 1;
        if (u < 0)
            return start - 0.5f * c * float.Exp2(10 * u) * Wave(u);
        return c * float.Exp2(-10 * u) * Wave(u) * 0.5f + c + start;
    }

    private static float Wave(float u) => MathF.Sin((u - ElasticShift) * (2 * MathF.PI) / ElasticPeriod);
}
