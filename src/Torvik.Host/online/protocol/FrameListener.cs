using Torvik;

/// <summary>
/// What the game's two socket listeners share: four callback lists (connect, disconnect, one message, several
/// messages), the header cache, and taking one whole frame out of the socket's receive buffer.
/// </summary>
/// <typeparam name="TListener">The listener itself, which every callback gets first.</typeparam>
/// <typeparam name="TMessage">What a single message reaches the receive list as.</typeparam>
/// <typeparam name="TBatched">What the messages of the batch list are.</typeparam>
public abstract class FrameListener<TListener, TMessage, TBatched> : ISocketListener
    where TListener : FrameListener<TListener, TMessage, TBatched>
{
    /// <summary>A header announcing more than this can never fit the receive buffer, whose maximum counts the header too.</summary>
    public const int MaxBodyLength = 1073741824 - MessageFrame.HeaderLength;

    public readonly List<System.Action<TListener>> connectCallbacks = [];
    public readonly List<System.Action<TListener>> disconnectCallbacks = [];
    public readonly List<System.Action<TListener, TMessage>> receiveCallbacks = [];
    public readonly List<System.Action<TListener, List<TBatched>>> batchReceiveCallbacks = [];

    /// <summary>Reused for every header, so that a tick with nothing to take allocates nothing.</summary>
    public readonly byte[] headerCache = new byte[MessageFrame.HeaderLength];

    private byte[]? discarded;

    /// <summary>Set by a bad header: what the connection still brings is thrown away until it connects again.</summary>
    private bool isDiscarding;

    private TListener self => (TListener)this;

    public void AddConnectCallback(System.Action<TListener> callback) => connectCallbacks.Add(callback);

    public void RemoveConnectCallback(System.Action<TListener> callback) => connectCallbacks.Remove(callback);

    public void AddDisconnectCallback(System.Action<TListener> callback) => disconnectCallbacks.Add(callback);

    public void RemoveDisconnectCallback(System.Action<TListener> callback) => disconnectCallbacks.Remove(callback);

    public void AddReceiveCallback(System.Action<TListener, TMessage> callback) => receiveCallbacks.Add(callback);

    public void RemoveReceiveCallback(System.Action<TListener, TMessage> callback) => receiveCallbacks.Remove(callback);

    public void AddBatchReceiveCallback(System.Action<TListener, List<TBatched>> callback) => batchReceiveCallbacks.Add(callback);

    public void RemoveBatchReceiveCallback(System.Action<TListener, List<TBatched>> callback) =>
        batchReceiveCallbacks.Remove(callback);

    public override void OnConnect()
    {
        isDiscarding = false;
        // A callback may add or remove callbacks; those that stand at the start are called.
        foreach (System.Action<TListener> callback in connectCallbacks.ToArray())
            callback(self);
    }

    public override void OnDisconnect()
    {
        foreach (System.Action<TListener> callback in disconnectCallbacks.ToArray())
            callback(self);
    }

    protected void CallReceive(TMessage message)
    {
        foreach (System.Action<TListener, TMessage> callback in receiveCallbacks.ToArray())
            callback(self, message);
    }

    protected void CallBatchReceive(List<TBatched> messages)
    {
        foreach (System.Action<TListener, List<TBatched>> callback in batchReceiveCallbacks.ToArray())
            callback(self, messages);
    }

    /// <summary>
    /// Takes the body of the first frame when the whole frame has arrived; null while it has not. A header that can
    /// never begin a frame drops the connection and the rest of what was received.
    /// </summary>
    protected byte[]? TryReceive()
    {
        if (socket is not { } source)
            return null;
        if (isDiscarding)
        {
            Discard(source);
            return null;
        }
        if (source.Seek(headerCache) < MessageFrame.HeaderLength)
            return null;

        int length = MessageFrame.ReadLength(headerCache);
        if (length is < 0 or > MaxBodyLength)
        {
            Log.Warning($"Invalid frame length {length}, the connection to {source.url} is dropped");
            isDiscarding = true;
            source.Disconnect();
            Discard(source);
            return null;
        }
        // Subtracting from what is held cannot overflow, as adding the header to the length could.
        if (source.receivedLength - MessageFrame.HeaderLength < length)
            return null;

        source.Receive(headerCache);
        byte[] body = new byte[length];
        source.Receive(body);
        return body;
    }

    private void Discard(ISocket source)
    {
        discarded ??= new byte[4096];
        while (source.Receive(discarded) > 0)
        {
        }
    }
}
