using System.Net;
using System.Net.Sockets;

namespace Torvik.Bench;

/// <summary>Bytes through the TCP socket to a peer on loopback that drains them, and what connections leave behind.</summary>
internal sealed class SocketBench : IDisposable
{
    private const int Megabyte = 1 << 20;
    private const int Size = 256 * Megabyte;
    private const int Connections = 500;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly byte[] block = new byte[Megabyte];
    private long drained;
    private int open;

    private SocketBench()
    {
        new Random(1).NextBytes(block);
        listener.Start(Connections);
        _ = DrainAsync();
    }

    private string url => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>
    /// 256 MB through a connected socket of ours over the same through a bare one. Each side keeps one connection over
    /// the rounds, as the game keeps its one; ours grows its buffers in the first rounds and then keeps them.
    /// </summary>
    public static double Ratio(Workbench workbench)
    {
        using var bench = new SocketBench();
        var ours = new TCPSocket { url = bench.url };
        ours.Connect();
        TickUntil(ours, () => ours.connected);
        using var bare = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        bare.Connect((IPEndPoint)bench.listener.LocalEndpoint);

        double ratio = Timing.Ratio(5, () => bench.SendThrough(ours), () => bench.SendThrough(bare));
        End(ours);
        return ratio;
    }

    /// <summary>The threads and handles gained over 500 connects and disconnects, once the last has ended.</summary>
    public static double Leak(Workbench workbench)
    {
        using var bench = new SocketBench();
        // The thread pool grows to its working size first.
        bench.ConnectAndDisconnect(20);
        int before = Count();
        bench.ConnectAndDisconnect(Connections);

        // An ended thread leaves the process a moment after it has been joined, and the pool retires the workers that
        // the disconnects' completions borrowed only after they have idled for a while.
        int gained = Count() - before;
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); gained > 0 && watch.Elapsed.TotalSeconds < 30;)
        {
            Thread.Sleep(100);
            gained = Count() - before;
        }
        return Math.Max(gained, 0);

        static int Count() => Directory.GetFileSystemEntries("/proc/self/task").Length
            + Directory.GetFileSystemEntries("/proc/self/fd").Length;
    }

    public void Dispose() => listener.Dispose();

    private double SendThrough(TCPSocket socket) => Timing.Seconds(() =>
    {
        long target = Interlocked.Read(ref drained) + Size;
        for (int sent = 0; sent < Size; sent += Megabyte)
        {
            socket.Send(block);
            socket.Tick();
        }
        TickUntil(socket, () => Interlocked.Read(ref drained) >= target);
    });

    private double SendThrough(Socket socket) => Timing.Seconds(() =>
    {
        long target = Interlocked.Read(ref drained) + Size;
        for (int sent = 0; sent < Size; sent += Megabyte)
            socket.Send(block);
        while (Interlocked.Read(ref drained) < target)
            Thread.Yield();
    });

    private void ConnectAndDisconnect(int times)
    {
        for (int i = 0; i < times; i++)
        {
            var socket = new TCPSocket { url = url };
            socket.Connect();
            TickUntil(socket, () => socket.connected);
            End(socket);
        }
        while (Volatile.Read(ref open) > 0)
            Thread.Sleep(1);
    }

    private static void End(TCPSocket socket)
    {
        socket.Dispose();
        TickUntil(socket, () => socket.disconnected);
    }

    private static void TickUntil(TCPSocket socket, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > 60)
                throw new TimeoutException(socket.error.description);
            socket.Tick();
            Thread.Yield();
        }
    }

    private async System.Threading.Tasks.Task DrainAsync()
    {
        while (true)
        {
            Socket client = await listener.AcceptSocketAsync();
            Interlocked.Increment(ref open);
            _ = System.Threading.Tasks.Task.Run(() => Drain(client));
        }
    }

    private void Drain(Socket client)
    {
        byte[] buffer = new byte[Megabyte];
        using (client)
        {
            try
            {
                while (client.Receive(buffer) is var count and > 0)
                    Interlocked.Add(ref drained, count);
            }
            catch (SocketException)
            {
                // A reset ends the peer as a close does.
            }
        }
        Interlocked.Decrement(ref open);
    }
}
