namespace Torvik.Engine;

/// <summary>An animation playing, or queued to play, on a track of an animation state.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop, float delay) =>
        (this.trackIndex, this.animation, this.loop, this.delay) = (trackIndex, animation, loop, delay);

    public int trackIndex { get; }

    public Animation animation { get; }

    public bool loop { get; set; }

    /// <summary>Seconds after which a queued entry follows the one before it, counted from that one's start.</summary>
    public float delay { get; internal set; }

    /// <summary>Seconds played so far.</summary>
    public float trackTime { get; internal set; }

    public float timeScale { get; set; } = 1;

    /// <summary>The entry queued after this one, or null.</summary>
    public TrackEntry? next { get; internal set; }

    /// <summary>The time within the animation that a pose is taken at.</summary>
    public float animationTime
    {
        get
        {
            float duration = animation.duration;
            if (!loop || duration <= 0)
                return MathF.Min(trackTime, duration);
            return trackTime % duration;
        }
    }

    /// <summary>Whether a non-looping entry has told of its end.</summary>
    internal bool completed { get; set; }

    public override string ToString() => animation.name;
}
