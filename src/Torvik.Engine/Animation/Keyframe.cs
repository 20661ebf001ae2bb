namespace Torvik.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes on either side of it.</summary>
[Content]
public struct Keyframe(float time, float value, float inTangent = 0, float outTangent = 0)
{
    public float time = time;
    public float value = value;

    /// <summary>The slope, in value per second, with which the curve arrives at the key.</summary>
    public float inTangent = inTangent;

    /// <summary>The slope with which the curve leaves the key.</summary>
    public float outTangent = outTangent;
}
