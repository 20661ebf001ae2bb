namespace Torvik.Engine;

/// <summary>An event key of an animation, handed to listeners when a track passes it.</summary>
public sealed class SkeletonEvent(EventData data, float time)
{
    public EventData data { get; } = data;

    public string name => data.name;

    /// <summary>Seconds into the animation.</summary>
    public float time { get; } = time;

    public int intValue;
    public float floatValue;
    public string? stringValue;
}
