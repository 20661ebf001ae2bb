using System.Runtime.CompilerServices;

namespace Torvik;

/// <summary>
/// A client socket: a target, a four-state life cycle, a locked send and receive buffer, and callbacks that worker
/// threads queue for the main thread, which runs them in <see cref="Tick"/>. The send, receive and event locks are
/// each taken alone, never one inside another.
/// </summary>
public abstract partial class ISocket
{
    public enum Protocol
    {
        TCP = 0,
        UDP = 1,
    }

    public enum State
    {
        Disconnected = 0,
        Connecting = 1,
        Connected = 2,
        Disconnecting = 3,
    }

    public delegate void EventDelegate();

    protected readonly Lock sendLock = new();
    protected readonly Lock receiveLock = new();
    private readonly Lock eventLock = new();

    private List<EventDelegate> eventList = [];
    private List<EventDelegate>? spareEventList = [];

    // Every thread reads and writes it whole; only the connect thread's step to Connected needs compare-and-set.
    private int stateValue;

    // A box that is never changed once written, so that no thread reads half an error.
    private StrongBox<Error> lastError = new(Error.none);

    private long lastSendTicks = DateTime.MinValue.Ticks;
    private long lastReceiveTicks = DateTime.MinValue.Ticks;

    protected ISocket(Protocol protocol)
    {
        this.protocol = protocol;
        sendBuffer.maxCapacity = QConfig.Network.socketBufferLength;
        receiveBuffer.maxCapacity = QConfig.Network.socketBufferLength;
        listener = new DefaultSocketListener();
        listener.BindSocket(this);
    }

    public ISocketListener listener { get; private set; }

    public Protocol protocol { get; }

    public State state => (State)Volatile.Read(ref stateValue);

    /// <summary>Host and port divided by a colon. Only the first connect that parses it reads it.</summary>
    public string? url { get; set; }

    /// <summary>The last failure. A later success leaves it in place.</summary>
    public Error error
    {
        get => Volatile.Read(ref lastError).Value;
        protected set => Volatile.Write(ref lastError, new StrongBox<Error>(value));
    }

    /// <summary>When bytes last left, in local time.</summary>
    public DateTime lastSendTime
    {
        get => new(Interlocked.Read(ref lastSendTicks), DateTimeKind.Local);
        protected set => Interlocked.Exchange(ref lastSendTicks, value.Ticks);
    }

    /// <summary>When bytes last came, in local time.</summary>
    public DateTime lastReceiveTime
    {
        get => new(Interlocked.Read(ref lastReceiveTicks), DateTimeKind.Local);
        protected set => Interlocked.Exchange(ref lastReceiveTicks, value.Ticks);
    }

    public bool disconnected => state == State.Disconnected;

    public bool connecting => state == State.Connecting;

    public bool connected => state == State.Connected;

    public bool disconnecting => state == State.Disconnecting;

    /// <summary>The bytes received and not yet taken.</summary>
    public int receivedLength
    {
        get
        {
            lock (receiveLock)
                return receiveBuffer.length;
        }
    }

    /// <summary>What waits to be sent; guarded by <see cref="sendLock"/>.</summary>
    protected AlignBuffer sendBuffer { get; } = new();

    /// <summary>
    /// Bytes that a sender has taken out of <see cref="sendBuffer"/> and not yet sent; guarded by <see cref="sendLock"/>.
    /// They count against the buffer's room.
    /// </summary>
    protected int sendingLength { get; set; }

    /// <summary>What has come and waits to be taken; guarded by <see cref="receiveLock"/>.</summary>
    protected RecycleBuffer receiveBuffer { get; } = new();

    /// <summary>Binds a listener to this socket; null is ignored.</summary>
    public void SetListener(ISocketListener? listener)
    {
        if (listener == null)
            return;
        listener.BindSocket(this);
        this.listener = listener;
    }

    public virtual void Dispose() => OnDispose();

    public abstract void Disconnect();

    /// <summary>Queues bytes, in any state; they leave once connected.</summary>
    /// <exception cref="ArgumentException">The send buffer has no room for them.</exception>
    public virtual void Send(byte[] bytes, int offset, int length)
    {
        lock (sendLock)
        {
            int available = sendBuffer.availableCapacity - sendingLength;
            if (length > available)
                throw new ArgumentException($"Not enough available capacity({available})");
            sendBuffer.Write(bytes, offset, length);
        }
    }

    public virtual void Send(byte[] bytes) => Send(bytes, 0, bytes.Length);

    public virtual void Send(byte[] bytes, int length) => Send(bytes, 0, length);

    /// <summary>Takes received bytes.</summary>
    /// <returns>How many: at most those received.</returns>
    public virtual int Receive(byte[] bytes, int offset, int length)
    {
        lock (receiveLock)
            return receiveBuffer.Read(bytes, offset, length);
    }

    public virtual int Receive(byte[] bytes) => Receive(bytes, 0, bytes.Length);

    public virtual int Receive(byte[] bytes, int length) => Receive(bytes, 0, length);

    /// <summary>Copies received bytes and leaves them in place.</summary>
    public virtual int Seek(byte[] bytes, int offset, int length)
    {
        lock (receiveLock)
            return receiveBuffer.Seek(bytes, offset, length);
    }

    public virtual int Seek(byte[] bytes) => Seek(bytes, 0, bytes.Length);

    public virtual int Seek(byte[] bytes, int length) => Seek(bytes, 0, length);

    /// <summary>The socket's own step, then the queued callbacks, then the listener's step.</summary>
    public void Tick()
    {
        OnTick();
        DispatchEvents();
        listener.OnTick();
    }

    protected virtual void OnTick() { }

    protected virtual void OnDispose() { }

    // A full fence, so that a thread that writes the state and then reads another flag cannot miss a write of that
    // flag made by a thread that then reads the state.
    protected void SetState(State value) => Interlocked.Exchange(ref stateValue, (int)value);

    protected bool ChangeState(State from, State to) =>
        Interlocked.CompareExchange(ref stateValue, (int)to, (int)from) == (int)from;

    /// <summary>Queues a callback for the main thread's next tick. Any thread may call it.</summary>
    protected void SendEvent(EventDelegate callback)
    {
        lock (eventLock)
            eventList.Add(callback);
    }

    /// <summary>Runs the callbacks queued so far, in order; those that they queue wait for the next tick.</summary>
    protected void DispatchEvents()
    {
        List<EventDelegate> due;
        lock (eventLock)
        {
            if (eventList.Count == 0)
                return;
            due = eventList;
            eventList = spareEventList ?? [];
            spareEventList = null;
        }

        foreach (EventDelegate callback in due)
        {
            // One failing listener must not cost the others their notifications.
            try
            {
                callback();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        due.Clear();
        lock (eventLock)
            spareEventList = due;
    }

    protected void NotifyConnectCallbacks() => SendEvent(() => listener.OnConnect());

    protected void NotifyDisconnectCallbacks() => SendEvent(() => listener.OnDisconnect());
}
