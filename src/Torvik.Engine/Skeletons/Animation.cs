namespace Torvik.Engine;

/// <summary>Keys over time for bones, slot attachments, mesh deformations and events.</summary>
public sealed class Animation(string name, float duration)
{
    public string name { get; } = name;

    /// <summary>Seconds: the last key's time.</summary>
    public float duration { get; } = duration;

    public override string ToString() => name;
}
