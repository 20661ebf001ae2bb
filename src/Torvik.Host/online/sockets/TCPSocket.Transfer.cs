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

    /// <summary>Sends what is held in one call, outside the lock, so that a peer that does not read stalls only this thread.</summary>
    /// <returns>How many bytes are still held.</returns>
    private int SendHeldBytes(Socket socket)
    {
        byte[] held;
        int length;
        lock (sendLock)
            (held, length) = (sendBuffer.bytes, sendBuffer.length);
        if (length == 0)
            return 0;

        // Only this thread consumes, and the main thread appends after the held bytes or into a new array, so the
        // first bytes of this array stay as they are while they are sent.
        int sent = socket.Send(held, 0, length, SocketFlags.None);
        lock (sendLock)
        {
            if (sent > 0)
            {
                sendBuffer.Read(sent);
                lastSendTime = DateTime.Now;
            }
            return sendBuffer.length;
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
