/*
 * Records connect and disconnect callbacks as texts, in order; a failed connect also arrives
 * through OnConnect, told apart by the connected flag.
 */
namespace Torvik.Tests;

/// <summary>Notes what a socket tells its listener, in order.</summary>
public sealed class NotingListener : ISocketListener
{
    public List<string> notes { get; } = [];

    public System.Action? onConnect { get; set; }

    public override void OnConnect()
    {
        notes.Add(connected ? "connected" : "not connected");
        onConnect?.Invoke();
    }

    public override void OnDisconnect() => notes.Add("disconnected");

    public override void OnTick() { }
}
