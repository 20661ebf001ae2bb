namespace Torvik;

/// <summary>A socket over TCP, with a thread to connect and, while connected, one to send and one to receive.</summary>
public sealed class TCPSocket : ISocket
{
    /// <summary>In seconds.</summary>
    public float connectTimeout { get; set; } = 10;

    /// <summary>In seconds: how long an idle send thread keeps looking for bytes before it sleeps.</summary>
    public float sendThreadSleepTime { get; set; }

    public override bool Connect() => throw new NotImplementedException();

    public override void Disconnect() => throw new NotImplementedException();

    public void Disconnect(bool sendEvent) => throw new NotImplementedException();
}
