/// <summary>
/// The game protocol's listener: hands on at most one frame's body a tick. Its batch list is there for scripts that
/// want one, but it never calls it.
/// </summary>
public sealed class ZelvoSocketListener : FrameListener<ZelvoSocketListener, byte[], RespMessage>
{
    public void Send(byte[] bytes) => socket?.Send(bytes);

    public override void OnTick()
    {
        if (TryReceive() is { } body)
            CallReceive(body);
    }
}
