using System.Net;
using System.Net.Sockets;

namespace Torvik;

/// <summary>
/// A socket over TCP, with a thread to connect and, while connected, one to send and one to receive. Connect
/// completions and the end of a disconnect run on pool threads. The main thread never waits on the network.
/// </summary>
public sealed partial class TCPSocket : ISocket
{
    private readonly ManualResetEvent connectEvent = new(false);
    private readonly ManualResetEvent sendEvent = new(false);

    // What the send thread has taken from the send buffer to send.
    private readonly AlignBuffer sending = new() { maxCapacity = QConfig.Network.socketBufferLength };

    private volatile Socket? sock;
    private volatile Thread? connectThread;
    private volatile Thread? sendThread;
    private volatile Thread? receiveThread;

    // The completion of the pending operating-system connect, which must end before the events are released.
    private volatile System.Threading.Tasks.Task? connectCompletion;

    // 1 while the attempt waits for its connect to complete; whoever takes it decides how the attempt ended.
    private int attemptOpen;

    // Counts the connects, so that a callback queued for one connection does not end a later one.
    private volatile int attempt;

    public TCPSocket() : base(Protocol.TCP) { }

    /// <summary>In seconds.</summary>
    public float connectTimeout { get; set; } = QConfig.Network.tcpConnectTimeout;

    /// <summary>In seconds: how long an idle send thread keeps looking for bytes before it sleeps.</summary>
    public float sendThreadSleepTime { get; set; }

    /// <summary>When the last connect started, in local time.</summary>
    public DateTime startConnectTime { get; private set; }

    /// <summary>Starts a connect attempt, which ends with a connect notification whether or not it succeeds.</summary>
    /// <returns>Whether an attempt started; if not, <see cref="ISocket.error"/> says why.</returns>
    public override bool Connect()
    {
        if (Volatile.Read(ref disposed) != 0)
        {
            error = new Error(ErrorCode.SOCKET_INVALID_STATE, "Connect failed, Socket has been disposed");
            return false;
        }
        if (!base.Connect() || !ChangeState(State.Disconnected, State.Connecting))
            return false;

        startConnectTime = DateTime.Now;
        lock (receiveLock)
            receiveBuffer.Clear();

        attempt++;
        connectEvent.Reset();
        connectThread = StartThread("TCP Connect", RunConnect);
        return true;
    }

    protected override void OnTick()
    {
        if (state != State.Connected || sendThread is not { IsAlive: true })
            return;

        int held;
        lock (sendLock)
            held = sendBuffer.length;
        if (held > 0)
            sendEvent.Set();
        else
            sendEvent.Reset();
    }

    private static Thread StartThread(string name, ThreadStart body)
    {
        var thread = new Thread(body) { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    private void RunConnect()
    {
        int current = attempt;
        try
        {
            TryConnect();
        }
        catch (Exception failure) when (state != State.Connecting)
        {
            // A disconnect during the attempt closed its socket: that failure is our own, not the peer's.
            Log.Info($"The connect attempt ended by a disconnect: {failure.Message}");
        }
        catch (Exception failure)
        {
            error = new Error(failure);
        }

        NotifyConnectCallbacks();
        if (state == State.Connected)
        {
            sendThread = StartThread("TCP Send", RunSend);
            receiveThread = StartThread("TCP Receive", RunReceive);
        }
        else
        {
            SendEvent(() => DisconnectAttempt(current, sendEvent: false));
        }
        Log.Info("Connect thread exit");
    }

    private void TryConnect()
    {
        IPAddress address = GetIPAddress(serverAddress)
            ?? throw new SocketException((int)SocketError.HostNotFound, $"Connect failed, Get ip address:{serverAddress} failed");
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, Blocking = true };
        sock = socket;

        Volatile.Write(ref attemptOpen, 1);
        connectCompletion = socket.ConnectAsync(address, serverPort)
            .ContinueWith(CompleteConnect, System.Threading.Tasks.TaskScheduler.Default);

        bool signalled = connectEvent.WaitOne((int)Math.Clamp(connectTimeout * 1000.0, 0, int.MaxValue));
        bool completed = Interlocked.Exchange(ref attemptOpen, 0) == 0;
        if (completed)
        {
            if (socket.Connected)
                ChangeState(State.Connecting, State.Connected);
        }
        else if (!signalled)
        {
            error = new Error(ErrorCode.SOCKET_CONNECT_TIMEOUT, "Connect failed, Timeout");
        }
    }

    // On a pool thread. A connect that the attempt no longer waits for (it timed out, or a disconnect came) is not
    // reported: its failure is only the closing of the socket.
    private void CompleteConnect(System.Threading.Tasks.Task connect)
    {
        if (Interlocked.Exchange(ref attemptOpen, 0) == 1 && connect.Exception is { } failure && state == State.Connecting)
            error = new Error(failure.InnerException ?? failure);
        connectEvent.Set();
    }
}
