namespace Torvik;

/// <summary>
/// Delivers numbered events to the components registered for them. A receiver that throws is logged and passed over.
/// </summary>
public class EventManager : Component
{
    private readonly Queue<EventItem> delaySendEventList = new();
    private readonly Dictionary<int, List<Receiver>> receiverDict = [];

    /// <summary>Whether the queued events are being delivered.</summary>
    private bool co;

    [Content]
    private List<Receiver> archiveReceivers { get; set; } = [];

    public static bool CheckReceiverValid(Component? mb) => mb.Exists() && mb is IEventReceiver or IStandardEventReceiver;

    /// <summary>A component that is registered twice gets the event twice.</summary>
    public virtual bool RegisterReciver(Component? receiver, int eventID, string? functionName)
    {
        if (!CheckReceiverValid(receiver))
            return false;

        File(new Receiver { receiver = receiver, eventID = eventID, functionName = functionName });
        return true;
    }

    /// <summary>Delivers an event at once, also to receivers that register meanwhile.</summary>
    public void SendEvent(int eventID, object? parm)
    {
        if (!receiverDict.TryGetValue(eventID, out List<Receiver>? receivers))
            return;

        bool metDestroyed = false;
        for (int i = 0; i < receivers.Count; i++)
        {
            if (receivers[i].receiver.Exists())
                Deliver(receivers[i], parm);
            else
                metDestroyed = true;
        }

        // A new list, since this call may be inside another walk over the old one.
        if (metDestroyed)
            receiverDict[eventID] = receiverDict[eventID].FindAll(entry => entry.receiver.Exists());
    }

    /// <summary>Delivers an event after those sent this way before it, and before the outermost such call returns.</summary>
    public void SendEventAsync(int eventID, object? parm)
    {
        delaySendEventList.Enqueue(new EventItem(eventID, parm));
        if (co)
            return;

        co = true;
        while (delaySendEventList.TryDequeue(out EventItem next))
            SendEvent(next.eventID, next.parm);
        co = false;
    }

    protected override void Awake() => archiveReceivers.ForEach(File);

    private void File(Receiver entry)
    {
        if (!receiverDict.TryAdd(entry.eventID, [entry]))
            receiverDict[entry.eventID].Add(entry);
    }

    private void Deliver(Receiver entry, object? parm)
    {
        try
        {
            if (entry.receiver is IStandardEventReceiver standard)
                standard.OnProcessEvent(entry.eventID, parm, entry.functionName, this);
            else if (entry.receiver is IEventReceiver own)
                own.OnProcessEvent(entry.eventID, parm, entry.functionName, this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    [Content]
    public sealed class Receiver
    {
        public Component? receiver;
        public string? functionName = "";
        public int eventID;
    }

    private readonly record struct EventItem(int eventID, object? parm);
}
