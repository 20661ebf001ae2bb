namespace Torvik;

/// <summary>The listener of a socket that has been given none: it does nothing.</summary>
public sealed class DefaultSocketListener : ISocketListener
{
    public override void OnConnect() { }

    public override void OnDisconnect() { }

    public override void OnTick() { }
}
