namespace Torvik;

/// <summary>
/// Forwards chosen input events of its object to the receivers of its event manager, each at once or through the
/// manager's queue as its entry says. Events without an entry are dropped.
/// </summary>
public class EventTrigger : EventManager
{
    [Content]
    public List<EventInfo> events = [];

    private readonly Dictionary<int, EventInfo> eventDict = [];

    public enum EventSendMode
    {
        Imimmediately = 0,
        Delay = 1,
    }

    internal void ProccessEvent(int eventId, object? parm)
    {
        if (!eventDict.TryGetValue(eventId, out EventInfo? info))
            return;

        if (info.mode == EventSendMode.Delay)
            SendEventAsync(eventId, parm);
        else
            SendEvent(eventId, parm);
    }

    internal void ProccessEvent(EngineEvent engineEvent, object? parm) => ProccessEvent((int)engineEvent, parm);

    protected override void Awake()
    {
        base.Awake();
        foreach (EventInfo info in events)
        {
            // The first entry of a number counts; a later one is a slip of the table.
            if (info != null && !eventDict.TryAdd(info.eventID, info))
                Log.Warning($"{name}: the event {info.eventID} is listed twice; the first entry counts");
        }
    }

    [Content]
    public sealed class EventInfo
    {
        public int eventID;
        public EventSendMode mode;

        public EventInfo()
        {
        }

        public EventInfo(int eventID, EventSendMode mode) => (this.eventID, this.mode) = (eventID, mode);
    }
}
