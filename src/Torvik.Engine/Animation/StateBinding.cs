namespace Torvik.Engine;

/// <summary>What a state plays on one animator: the clip, after overrides, and its curves bound to their targets.</summary>
internal readonly record struct StateBinding(AnimationClip? clip, CurveTarget[] targets)
{
    /// <summary>Seconds of one pass, by which normalized time counts; a state without a clip counts as 1.</summary>
    public double duration => clip is { length: > 0 } ? clip.length : 1;
}
