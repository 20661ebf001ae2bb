namespace Torvik;

/// <summary>Forwards chosen input events of its object to the receivers of its event manager.</summary>
public class EventTrigger : EventManager
{
}
