using System.Net.Sockets;

namespace Torvik;

public sealed partial class TCPSocket
{
    private int disposed;
    private int released;

    public override void Disconnect() => Disconnect(true);

    /// <summary>
    /// Ends the attempt or the connection; a pool thread finishes the job and then makes the state Disconnected.
    /// </summary>
    /// <param name="sendEvent">Whether the listener hears of it: a flag, though named like the event.</param>
    public void Disconnect(bool sendEvent)
    {
        if (!ChangeState(State.Connecting, State.Disconnecting) && !ChangeState(State.Connected, State.Disconnecting))
            return;

        connectEvent.Set();
        this.sendEvent.Set();
        ThreadPool.UnsafeQueueUserWorkItem(CompleteDisconnect, sendEvent, preferLocal: false);
    }

    /// <summary>Disconnects; the events go once the connection's threads have ended. Later connects are refused.</summary>
    protected override void OnDispose()
    {
        // Either this step or the disconnect's completion sees the other's write and releases the events.
        Interlocked.Exchange(ref disposed, 1);
        Disconnect(true);
        if (state == State.Disconnected)
            ReleaseEvents();
    }

    private void DisconnectAttempt(int connection, bool sendEvent)
    {
        if (connection == attempt)
            Disconnect(sendEvent);
    }

    // On a pool thread.
    private void CompleteDisconnect(bool notify)
    {
        ShutDown(sock);
        EndThread(connectThread);
        connectThread = null;
        // The connect thread may have made its socket after the first shut-down.
        ShutDown(sock);
        EndThread(sendThread);
        sendThread = null;
        EndThread(receiveThread);
        receiveThread = null;

        sock?.Close();
        sock = null;
        connectCompletion?.Wait();
        connectCompletion = null;

        lock (sendLock)
        {
            sendBuffer.Clear();
            sending.Clear();
            sendingLength = 0;
        }
        SetState(State.Disconnected);
        if (notify)
            NotifyDisconnectCallbacks();
        if (Volatile.Read(ref disposed) != 0)
            ReleaseEvents();
    }

    private static void ShutDown(Socket? socket)
    {
        try
        {
            socket?.Shutdown(SocketShutdown.Both);
        }
        catch (Exception)
        {
            // Not connected, or already closed: nothing to shut down.
        }
    }

    // The events set at the start of the disconnect wake it, and it sees the state.
    private static void EndThread(Thread? thread) => thread?.Join();

    private void ReleaseEvents()
    {
        if (Interlocked.Exchange(ref released, 1) != 0)
            return;
        connectEvent.Dispose();
        sendEvent.Dispose();
    }
}
