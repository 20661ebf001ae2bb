using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Torvik.LocalServer;

/// <summary>
/// The game server's TCP side, on 127.0.0.1. It reads the game's frames: a request that names a service is answered
/// with a reply of the same seq, and any other frame goes back as it came. Each connection is served on a task of
/// its own, so a peer that stalls, sends garbage or goes away in mid-frame holds up nobody else.
/// </summary>
public sealed class GameSocketServer : IDisposable
{
    /// <summary>The code of the reply to a service that this server does not have; its exception names the service.</summary>
    public const long UnknownServiceCode = -404;

    /// <summary>A header that announces more is no frame of the game's: the connection is closed.</summary>
    public const int MaxBodyLength = 16 * 1024 * 1024;

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<TcpClient, byte> clients = new();
    private readonly System.Threading.Tasks.Task accepting;

    private GameSocketServer()
    {
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        address = listener.LocalEndpoint.ToString() ?? "";
        accepting = Accept();
    }

    /// <summary>Where clients connect, such as 127.0.0.1:5124.</summary>
    public string address { get; }

    /// <summary>Starts listening on a free port.</summary>
    public static GameSocketServer Start() => new();

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
            return;

        stopping.Cancel();
        listener.Stop();
        foreach (TcpClient client in clients.Keys)
            client.Dispose();
        accepting.Wait();
        stopping.Dispose();
    }

    /// <summary>The reply to a request, or null for a frame that is no request and goes back unchanged.</summary>
    public static RespMessage? Answer(ReqMessage request) => request.service switch
    {
        null or "" => null,
        "EchoService" => new RespMessage { resultCode = 0, result = request.args, seq = request.seq },
        _ => new RespMessage { resultCode = UnknownServiceCode, exception = $"No service {request.service}", seq = request.seq },
    };

    private async System.Threading.Tasks.Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            clients[client] = 0;
            _ = System.Threading.Tasks.Task.Run(() => Serve(client));
        }
    }

    private async System.Threading.Tasks.Task Serve(TcpClient client)
    {
        try
        {
            client.NoDelay = true;
            NetworkStream stream = client.GetStream();
            byte[] header = new byte[MessageFrame.HeaderLength];
            while (!stopping.IsCancellationRequested)
            {
                await stream.ReadExactlyAsync(header, stopping.Token);
                int length = MessageFrame.ReadLength(header);
                if (length is < 0 or > MaxBodyLength)
                    return;

                byte[] body = new byte[length];
                await stream.ReadExactlyAsync(body, stopping.Token);
                await stream.WriteAsync(Reply(header, body), stopping.Token);
            }
        }
        catch (Exception failure) when (failure is IOException or EndOfStreamException or SocketException
            or OperationCanceledException or ObjectDisposedException)
        {
            // The peer went away, or the server is stopping.
        }
        finally
        {
            clients.TryRemove(client, out _);
            client.Dispose();
        }
    }

    private static byte[] Reply(byte[] header, byte[] body)
    {
        RespMessage? reply = null;
        try
        {
            reply = Answer(MessageFrame.Decode<ReqMessage>(body));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Not a request: a plain text, say.
        }
        return reply != null ? MessageFrame.Encode(reply) : [.. header, .. body];
    }
}
