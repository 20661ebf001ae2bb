using System.Net;
using System.Net.Sockets;

namespace Torvik.Tests;

/// <summary>
/// The far end of a test's socket: a real listener on loopback and the connections that it accepts. The stream
/// helpers write and read the first connection down to the byte.
/// </summary>
public sealed class Peer : IDisposable
{
    private readonly TcpListener listener;
    private readonly List<Socket> accepted = [];
    private readonly List<Socket> fillers = [];
    private NetworkStream? first;

    /// <param name="backlog">How many connects may wait unaccepted.</param>
    public Peer(int backlog = 16)
    {
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(backlog);
        url = $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
    }

    /// <summary>Host and port, as a socket's url.</summary>
    public string url { get; }

    private NetworkStream stream => first ??= new NetworkStream(accepted.Count > 0 ? accepted[0] : Accept());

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

    public void Write(params byte[] bytes)
    {
        stream.Write(bytes);
        stream.Flush();
    }

    public byte[] Read(int count)
    {
        byte[] bytes = new byte[count];
        stream.ReadExactlyAsync(bytes).AsTask().WaitAsync(Patience.Deadline).Wait();
        return bytes;
    }

    /// <summary>Whether the connection has been closed from the other side; waits for it.</summary>
    public bool IsClosed()
    {
        try
        {
            return stream.ReadAsync(new byte[64]).AsTask().WaitAsync(Patience.Deadline).Result == 0 || IsClosed();
        }
        catch (AggregateException failure) when (failure.InnerException is IOException)
        {
            return true;
        }
    }

    /// <summary>Ends the first connection at once, as a crash would, with no orderly close.</summary>
    public void Reset()
    {
        _ = stream;
        accepted[0].LingerState = new LingerOption(true, 0);
        accepted[0].Dispose();
    }

    public void Dispose()
    {
        first?.Dispose();
        foreach (Socket socket in accepted.Concat(fillers))
            socket.Dispose();
        listener.Stop();
    }
}
