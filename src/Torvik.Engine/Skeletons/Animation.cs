namespace Torvik.Engine;

/// <summary>Keys over time for bones, slot attachments, mesh deformations and events.</summary>
public sealed class Animation
{
    private readonly Timeline[] timelines;

    internal Animation(string name, float duration, Timeline[] timelines, SkeletonEvent[] events)
    {
        (this.name, this.duration, this.timelines, this.events) = (name, duration, timelines, events);
    }

    public string name { get; }

    /// <summary>Seconds: the last key's time unless the file gives another.</summary>
    public float duration { get; }

    /// <summary>The event keys in time order.</summary>
    public SkeletonEvent[] events { get; }

    /// <summary>Poses the skeleton at a time of the animation.</summary>
    internal void Apply(Skeleton skeleton, float time)
    {
        foreach (Timeline timeline in timelines)
            timeline.Apply(skeleton, time);
    }

    public override string ToString() => name;
}
