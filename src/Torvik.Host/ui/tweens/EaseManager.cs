namespace Vossel;

/// <summary>
/// Easing functions: each maps a progress t, where 1 is the end, to a value between a start and an end. Only
/// <see cref="linear"/> and <see cref="spring"/> clamp t. They are classes' members for scripts, which construct one.
/// </summary>
public sealed partial class EaseManager
{
    /// <summary>
    /// The value of an easing's function. <see cref="EaseType.none"/>, <see cref="EaseType.punch"/> and unknown numbers
    /// ease linearly.
    /// </summary>
    public static float EasingFromType(float start, float end, float t, EaseType type) => type switch
    {
        EaseType.easeInQuad => easeInQuad(start, end, t),
        EaseType.easeOutQuad => easeOutQuad(start, end, t),
        EaseType.easeInOutQuad => easeInOutQuad(start, end, t),
        EaseType.easeInCubic => easeInCubic(start, end, t),
        EaseType.easeOutCubic => easeOutCubic(start, end, t),
        EaseType.easeInOutCubic => easeInOutCubic(start, end, t),
        EaseType.easeInQuart => easeInQuart(start, end, t),
        EaseType.easeOutQuart => easeOutQuart(start, end, t),
        EaseType.easeInOutQuart => easeInOutQuart(start, end, t),
        EaseType.easeInQuint => easeInQuint(start, end, t),
        EaseType.easeOutQuint => easeOutQuint(start, end, t),
        EaseType.easeInOutQuint => easeInOutQuint(start, end, t),
        EaseType.easeInSine => easeInSine(start, end, t),
        EaseType.easeOutSine => easeOutSine(start, end, t),
        EaseType.easeInOutSine => easeInOutSine(start, end, t),
        EaseType.easeInExpo => easeInExpo(start, end, t),
        EaseType.easeOutExpo => easeOutExpo(start, end, t),
        EaseType.easeInOutExpo => easeInOutExpo(start, end, t),
        EaseType.easeInCirc => easeInCirc(start, end, t),
        EaseType.easeOutCirc => easeOutCirc(start, end, t),
        EaseType.easeInOutCirc => easeInOutCirc(start, end, t),
        EaseType.spring => spring(start, end, t),
        EaseType.easeInBounce => easeInBounce(start, end, t),
        EaseType.easeOutBounce => easeOutBounce(start, end, t),
        EaseType.easeInOutBounce => easeInOutBounce(start, end, t),
        EaseType.easeInBack => easeInBack(start, end, t),
        EaseType.easeOutBack => easeOutBack(start, end, t),
        EaseType.easeInOutBack => easeInOutBack(start, end, t),
        EaseType.easeInElastic => easeInElastic(start, end, t),
        EaseType.easeOutElastic => easeOutElastic(start, end, t),
        EaseType.easeInOutElastic => easeInOutElastic(start, end, t),
        _ => linear(start, end, t),
    };

    public static float linear(float start, float end, float t) => start + (end - start) * Mathf.Clamp01(t);

    /// <summary>Swings past the end and settles; t is clamped.</summary>
    public static float spring(float start, float end, float t)
    {
        float v = Mathf.Clamp01(t);
        float w = (MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1 - v, 2.2f) + v) * (1 + 1.2f * (1 - v));
        return start + (end - start) * w;
    }

    public static float easeInSine(float start, float end, float t)
    {
        float c = end - start;
        return c - c * MathF.Cos(t * (MathF.PI / 2)) + start;
    }

    public static float easeOutSine(float start, float end, float t) => (end - start) * MathF.Sin(t * (MathF.PI / 2)) + start;

    public static float easeInOutSine(float start, float end, float t) =>
        -(end - start) / 2 * (MathF.Cos(MathF.PI * t) - 1) + start;

    /// <summary>Has no special case at the start: at t = 0 it gives start + (end - start) / 1024.</summary>
    public static float easeInExpo(float start, float end, float t) => (end - start) * float.Exp2(10 * (t - 1)) + start;

    /// <summary>At t = 1 it gives end - (end - start) / 1024.</summary>
    public static float easeOutExpo(float start, float end, float t) => (end - start) * (1 - float.Exp2(-10 * t)) + start;

    public static float easeInOutExpo(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (u < 1)
            return c / 2 * float.Exp2(10 * (u - 1)) + start;
        return c / 2 * (2 - float.Exp2(-10 * (u - 1))) + start;
    }

    public static float easeInCirc(float start, float end, float t) => start - (end - start) * (MathF.Sqrt(1 - t * t) - 1);

    public static float easeOutCirc(float start, float end, float t)
    {
        float u = t - 1;
        return (end - start) * MathF.Sqrt(1 - u * u) + start;
    }

    public static float easeInOutCirc(float start, float end, float t)
    {
        float c = end - start, u = 2 * t;
        if (u < 1)
            return start - c / 2 * (MathF.Sqrt(1 - u * u) - 1);
        u -= 2;
        return c / 2 * (MathF.Sqrt(1 - u * u) + 1) + start;
    }
}
