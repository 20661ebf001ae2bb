namespace Torvik;

/// <summary>The protocol on top of a socket: it hears its connects and disconnects and takes its messages each tick.</summary>
public abstract class ISocketListener
{
    public ISocket? socket { get; private set; }

    public ISocket.State state => socket?.state ?? ISocket.State.Disconnected;

    public bool disconnected => state == ISocket.State.Disconnected;

    public bool connecting => state == ISocket.State.Connecting;

    public bool connected => state == ISocket.State.Connected;

    public bool disconnecting => state == ISocket.State.Disconnecting;

    public void BindSocket(ISocket? socket)
    {
        if (socket != null)
            this.socket = socket;
    }

    public abstract void OnConnect();

    public abstract void OnDisconnect();

    public abstract void OnTick();
}
