namespace Torvik.Engine;

/// <summary>What an animator runs: a controller of its own, or one that plays other clips in another's states.</summary>
public abstract class RuntimeAnimatorController : Object
{
    /// <summary>The clips that its states play, each once.</summary>
    public abstract AnimationClip[] animationClips { get; }

    /// <summary>The controller whose layers, states and parameters run.</summary>
    internal abstract AnimatorController? source { get; }

    /// <summary>Grows whenever a clip that it plays is replaced, so that animators know to look again.</summary>
    internal abstract int version { get; }

    /// <summary>The clip that plays where a state of the source names this one.</summary>
    internal abstract AnimationClip? Resolve(AnimationClip? original);
}
