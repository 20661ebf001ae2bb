using System.Net;
using System.Net.Sockets;

namespace Torvik.Tests;

/// <summary>The far end of a test's socket: a real listener on loopback, and the connections that it accepts.</summary>
public sealed class Peer : IDisposable
{
    private readonly TcpListener listener;
    private readonly List<Socket> accepted = [];
    private readonly List<Socket> fillers = [];

    /// <param name="backlog">How many connects may wait unaccepted.</param>
    public Peer(int backlog = 16)
    {
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(backlog);
        url = $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
    }

    public string url { get; }

    /// <summary>A peer whose backlog is full and that never accepts: a connect to it waits until it gives up.</summary>
    public static Peer Silent()
    {
        var peer = new Peer(backlog: 0);
        // The kernel queues one more than the backlog; later connects are left unanswered.
        var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        peer.fillers.Add(filler);
        Assert.True(filler.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)peer.listener.LocalEndpoint).Port).Wait(Patience.Deadline));
        return peer;
    }

    /// <summary>The url of a port on which nobody listens.</summary>
    public static string Refusing()
    {
        using var peer = new Peer();
        return peer.url;
    }

    public Socket Accept()
    {
        System.Threading.Tasks.Task<Socket> accepting = listener.AcceptSocketAsync();
        Assert.True(accepting.Wait(Patience.Deadline), "Nobody connected");
        accepted.Add(accepting.Result);
        return accepting.Result;
    }

    public void Dispose()
    {
        foreach (Socket socket in accepted.Concat(fillers))
            socket.Dispose();
        listener.Stop();
    }
}

/// <summary>Notes what a socket tells its listener, in order.</summary>
public sealed class NotingListener : ISocketListener
{
    public List<string> notes { get; } = [];

    public System.Action? onConnect { get; set; }

    public override void OnConnect()
    {
        notes.Add(connected ? "connected" : "not connected");
        onConnect?.Invoke();
    }

    public override void OnDisconnect() => notes.Add("disconnected");

    public override void OnTick() { }
}
