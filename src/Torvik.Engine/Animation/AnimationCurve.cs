namespace Torvik.Engine;

/// <summary>
/// A value over time, through keys joined by cubic Hermite pieces. Before the first key and after the last the curve
/// holds the end values. An infinite tangent on either side of a piece makes it hold its first key's value.
/// </summary>
[Content]
public sealed class AnimationCurve
{
    /// <summary>The keys in the order of their times.</summary>
    public Keyframe[] keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    public int length => keys.Length;

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Linear01() => new(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0));

    public float Evaluate(float time)
    {
        Keyframe[] all = keys;
        if (all.Length == 0)
            return 0;
        if (all.Length == 1 || time <= all[0].time)
            return all[0].value;
        if (time >= all[^1].time)
            return all[^1].value;

        int next = 1;
        while (all[next].time < time)
            next++;
        return Interpolate(all[next - 1], all[next], time);
    }

    private static float Interpolate(Keyframe from, Keyframe to, float time)
    {
        float span = to.time - from.time;
        if (span <= 0 || time >= to.time)
            return to.value;
        if (float.IsInfinity(from.outTangent) || float.IsInfinity(to.inTangent))
            return from.value;

        float s = (time - from.time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * from.value
            + (s3 - 2 * s2 + s) * span * from.outTangent
            + (-2 * s3 + 3 * s2) * to.value
            + (s3 - s2) * span * to.inTangent;
    }
}
