using System.Net;
using System.Net.Sockets;

namespace Torvik.Tests;

/// <summary>The other end of one real TCP connection on loopback, which a test writes and reads down to the byte.</summary>
public sealed class Peer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private TcpClient? client;

    public Peer()
    {
        listener.Start();
        url = listener.LocalEndpoint.ToString()!;
    }

    /// <summary>Host and port, as a socket's url.</summary>
    public string url { get; }

    private NetworkStream stream => (client ??= listener.AcceptTcpClientAsync().WaitAsync(Patience.Deadline).Result).GetStream();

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

    /// <summary>Ends the connection at once, as a crash would, with no orderly close.</summary>
    public void Reset()
    {
        client!.Client.LingerState = new LingerOption(true, 0);
        client.Dispose();
    }

    public void Dispose()
    {
        client?.Dispose();
        listener.Stop();
    }
}
