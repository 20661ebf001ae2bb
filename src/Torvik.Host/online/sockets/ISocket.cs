namespace Torvik;

/// <summary>
/// A client socket: a target, a four-state life cycle, a locked send and receive buffer, and callbacks that worker
/// threads queue for the main thread, which runs them in <see cref="Tick"/>.
/// </summary>
public abstract class ISocket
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

    public ISocketListener listener => throw new NotImplementedException();

    public Protocol protocol => throw new NotImplementedException();

    public State state => throw new NotImplementedException();

    public string? url { get; set; }

    public string? serverAddress => throw new NotImplementedException();

    public int serverPort => throw new NotImplementedException();

    public string? urlProtocol => throw new NotImplementedException();

    public string? urlPath => throw new NotImplementedException();

    public Error error => throw new NotImplementedException();

    public DateTime lastSendTime => throw new NotImplementedException();

    public DateTime lastReceiveTime => throw new NotImplementedException();

    public bool disconnected => state == State.Disconnected;

    public bool connecting => state == State.Connecting;

    public bool connected => state == State.Connected;

    public bool disconnecting => state == State.Disconnecting;

    public int receivedLength => throw new NotImplementedException();

    public void SetListener(ISocketListener? listener) => throw new NotImplementedException();

    public virtual void Dispose() => throw new NotImplementedException();

    public virtual bool Connect() => throw new NotImplementedException();

    public abstract void Disconnect();

    public virtual void Send(byte[] bytes) => throw new NotImplementedException();

    public virtual void Send(byte[] bytes, int length) => throw new NotImplementedException();

    public virtual void Send(byte[] bytes, int offset, int length) => throw new NotImplementedException();

    public virtual int Receive(byte[] bytes) => throw new NotImplementedException();

    public virtual int Receive(byte[] bytes, int length) => throw new NotImplementedException();

    public virtual int Receive(byte[] bytes, int offset, int length) => throw new NotImplementedException();

    public virtual int Seek(byte[] bytes) => throw new NotImplementedException();

    public virtual int Seek(byte[] bytes, int length) => throw new NotImplementedException();

    public virtual int Seek(byte[] bytes, int offset, int length) => throw new NotImplementedException();

    public void Tick() => throw new NotImplementedException();
}
