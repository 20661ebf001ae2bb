using System.Buffers.Binary;

/// <summary>
/// The socket test scene's listener: plain texts in the game's frame. A tick takes every whole frame held; one goes to
/// the receive list, several go together to the batch list.
/// </summary>
public sealed class GameSocketListener : FrameListener<GameSocketListener, Message, Message>
{
    public void Send(Message msg)
    {
        byte[] header = new byte[MessageFrame.HeaderLength];
        BinaryPrimitives.WriteInt32BigEndian(header, msg.bytes.Length);
        socket?.Send(header);
        socket?.Send(msg.bytes);
    }

    public override void OnTick()
    {
        if (TryReceive() is not { } first)
            return;

        byte[]? next = TryReceive();
        if (next == null)
        {
            CallReceive(new Message(first));
            return;
        }

        List<Message> messages = [new Message(first), new Message(next)];
        while (TryReceive() is { } body)
            messages.Add(new Message(body));
        CallBatchReceive(messages);
    }
}
