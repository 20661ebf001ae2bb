namespace Torvik.Engine;

/// <summary>A kind of event that animations raise, with the values an event of it carries unless the key says others.</summary>
public sealed class EventData(string name)
{
    public string name { get; } = name;

    public int intValue;
    public float floatValue;
    public string? stringValue;
}
