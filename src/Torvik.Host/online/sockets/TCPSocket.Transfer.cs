using System.Net.Sockets;

namespace Torvik;

public sealed partial class TCPSocket
{
    private const int FirstChunkLength = 1024;
    private const double ChunkGrowth = 1.5;
    private const int PollMicroseconds = (int)(QConfig.Network.socketPollTimeout * 1_000_000);

    // While it keeps looking for bytes after a send, the send thread looks this often instead of spinning.
    private const int LookingMilliseconds = 1;

    private void RunSend()
    {
        int current = attempt;
        try
        {
            Socket socket = sock!;
            while (state == State.Connected)
            {
                if (SendHeldBytes(socket) == 0)
                    WaitForBytes();
            }
        }
        catch (Exception failure) when (state == State.Connected)
        {
            error = new Error(failure);
        }
        catch (Exception)
        {
            // The disconnect closed the socket under the send.
        }

        SendEvent(() => DisconnectAttempt(current, sendEvent: true));
        Log.Info("Send thread exit");
    }

    /// <summary>
    /// Takes all that is held and sends it in one call, outside the lock, so that a peer that does not read stalls only
    /// this thread; the main thread meanwhile fills the other array. What a partial send leaves goes out first.
    /// </summary>
    /// <returns>How many bytes are still to send.</returns>
    private int SendHeldBytes(Socket socket)
    {
        lock (sendLock)
        {
            if (sending.length == 0)
            {
                if (sendBuffer.length == 0)
                    return 0;
                sendBuffer.Exchange(sending);
                sendingLength = sending.length;
            }
        }

        int sent = socket.Send(sending.bytes, 0, sending.length, SocketFlags.None);
        if (sent > 0)
            sending.Read(sent);
        lock (sendLock)
        {
            sendingLength = sending.length;
            if (sent > 0)
                lastSendTime = DateTime.Now;
            return sendBuffer.length + sending.length;
        }
    }

    private void WaitForBytes()
    {
        sendEvent.Reset();
        // A disconnect that set the event just before the reset has already changed the state.
        if (state != State.Connected)
            return;
        if ((DateTime.Now - lastSendTime).TotalSeconds >= sendThreadSleepTime)
            sendEvent.WaitOne();
        else
            sendEvent.WaitOne(LookingMilliseconds);
    }

    private void RunReceive()
    {
        int current = attempt;
        byte[] chunk = new byte[FirstChunkLength];
        try
        {
            Socket socket = sock!;
            while (state == State.Connected)
            {
                if (!socket.Poll(PollMicroseconds, SelectMode.SelectRead))
                    continue;

                int count = socket.Receive(chunk, 0, chunk.Length, SocketFlags.None);
                if (count == 0)
                {
                    if (state == State.Connected)
                        error = new Error(ErrorCode.SOCKET_DISCONNECT_DETECTED, "Detected socket has disconnected");
                    break;
                }
                if (count < 0)
                    continue;

                lock (receiveLock)
                    receiveBuffer.Write(chunk, 0, count);
                lastReceiveTime = DateTime.Now;
                if (count == chunk.Length && chunk.Length < Array.MaxLength)
                    chunk = new byte[(int)Math.Min(chunk.Length * ChunkGrowth, Array.MaxLength)];
            }
        }
        catch (Exception failure) when (state == State.Connected && failure is not ObjectDisposedException)
        {
            error = new Error(failure);
        }
        catch (Exception)
        {
            // The disconnect closed the socket under the receive.
        }

        SendEvent(() => DisconnectAttempt(current, sendEvent: true));
        Log.Info("Receive thread exit");
    }
}
