namespace Torvik;

/// <summary>A component that takes an <see cref="EventManager"/>'s events and dispatches them itself.</summary>
public interface IEventReceiver
{
    void OnProcessEvent(int eventID, object? parm, string? functionName, EventManager? source);
}
