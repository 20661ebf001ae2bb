/*
 * Computes easings from the second to the fifth power of t. The out forms mirror the in forms, and
 * the in-and-out forms join a half-height copy of each at t = 0.5. t is not clamped, so values
 * outside 0 to 1 leave the range.
 */
namespace Vossel;

public sealed partial class EaseManager
{
    public static float easeInQuad(float start, float end, float t) => (end - start) * t * t + start;

    public static float easeOutQuad(float start, float end, float t) => start - (end - start) * t * (t - 2);

    public static float easeInOutQuad(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (u < 1)
            return c / 2 * u * u + start;
        // Shifts by 1, not by 2 as the higher powers do, because u * (u - 2) already holds the
        // mirroring: t = 0.75 gives u = 0.5 and 0.875 of the range.
        u -= 1;
        return start - c / 2 * (u * (u - 2) - 1);
    }

    public static float easeInCubic(float start, float end, float t) => (end - start) * t * t * t + start;

    public static float easeOutCubic(float start, float end, float t)
    {
        // u runs from -1 to 0 and its cube stays negative, hence the + 1: t = 0.5 gives 0.875.
        float u = t - 1;
        return (end - start) * (u * u * u + 1) + start;
    }

    public static float easeInOutCubic(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (u < 1)
            return c / 2 * u * u * u + start;
        u -= 2;
        return c / 2 * (u * u * u + 2) + start;
    }

    public static float easeInQuart(float start, float end, float t) => (end - start) * t * t * t * t + start;

    public static float easeOutQuart(float start, float end, float t)
    {
        float u = t - 1;
        // An even power loses the sign of u, so the term is subtracted, unlike in the cubic: t =
        // 0.5 gives 1 - 0.0625.
        return start - (end - start) * (u * u * u * u - 1);
    }

    public static float easeInOutQuart(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (u < 1)
            return c / 2 * u * u * u * u + start;
        u -= 2;
        return start - c / 2 * (u * u * u * u - 2);
    }

    public static float easeInQuint(float start, float end, float t) => (end - start) * t * t * t * t * t + start;

    public static float easeOutQuint(float start, float end, float t)
    {
        float u = t - 1;
        return (end - start) * (u * u * u * u * u + 1) + start;
    }

    public static float easeInOutQuint(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (u < 1)
            return c / 2 * u * u * u * u * u + start;
        // At t = 0.5 u becomes -1, and (-1 + 2) / 2 meets the first half at the middle.
        u -= 2;
        return c / 2 * (u * u * u * u * u + 2) + start;
    }
}
