/*
 * Tests how SocketManager hands out sockets by id, ticks them with the frame and disposes them,
 * both from C# and from Lua. Create makes a socket, gives it a noting listener and a url, and a
 * Peer on loopback plays the far end. Connecting happens on background threads while listeners
 * hear of it during a frame, so tests step frames for notes and just wait for state changes.
 */
namespace Torvik.Tests;

public class SocketManagerTests : HostTest
{
    [Fact]
    public void Ids_start_at_one_and_are_never_reused()
    {
        Assert.Equal((1, 2), (SocketManager.CreateTCPSocket(), SocketManager.CreateTCPSocket()));
        ISocket first = SocketManager.FindSocket(1)!;

        // Removing the same id twice, or an id that was never given, is harmless, and the freed 1
        // is not handed out again.
        SocketManager.RemoveSocket(1);
        SocketManager.RemoveSocket(1);
        SocketManager.RemoveSocket(99);

        Assert.Equal(3, SocketManager.CreateTCPSocket());
        Assert.IsType<TCPSocket>(first);
        Assert.Null(SocketManager.FindSocket(1));
        Assert.Null(SocketManager.FindSocket(99));
        Assert.NotNull(SocketManager.FindSocket(2));
    }

    [Fact]
    public void The_frame_ticks_each_socket_and_a_removed_one_hears_nothing_more()
    {
        using var peer = new Peer();
        var (socket, listener) = Create(peer.url);
        Assert.True(socket.Connect());
        peer.Accept();
        StepUntil(() => listener.notes.Count == 1);
        Assert.Equal(["connected"], listener.notes);

        SocketManager.RemoveSocket(1);
        // Removal disconnects the socket in the background. The frames stepped afterwards would
        // deliver a "disconnected" note if the manager still ticked it.
        Patience.Until(() => socket.disconnected);
        Step(3);

        Assert.Equal(["connected"], listener.notes);
    }

    [Fact]
    public void A_socket_removed_or_made_by_a_callback_during_the_frame_does_not_upset_the_walk()
    {
        using var peer = new Peer();
        var (first, firstListener) = Create(peer.url);
        var (second, secondListener) = Create(peer.url);
        // Each callback removes the other socket and makes a new one, so the collection changes
        // while the frame walks it, whichever socket comes first.
        int made = 0;
        firstListener.onConnect = () => made = Replace(2);
        secondListener.onConnect = () => made = Replace(1);

        Assert.True(first.Connect() && second.Connect());
        peer.Accept();
        peer.Accept();
        // Both notifications wait for the same frame.
        Patience.Until(() => logged.Count(line => line == "Connect thread exit") == 2);
        Step(3);

        // The second notification was already waiting, yet its socket was removed by the first, so
        // just one note may exist.
        Assert.Single(firstListener.notes.Concat(secondListener.notes));
        Assert.NotNull(SocketManager.FindSocket(made));
    }

    [Fact]
    public void Destroying_the_manager_disposes_its_sockets()
    {
        using var peer = new Peer();
        var (socket, _) = Create(peer.url);
        Assert.True(socket.Connect());
        peer.Accept();
        StepUntil(() => socket.connected);

        ZorpaManager.Destory();
        Step();

        // Destroying the manager ends the open connection, and the socket then refuses to connect.
        // Looking up an id afterwards gives null and logs the error checked below.
        Patience.Until(() => socket.disconnected);
        Assert.False(socket.Connect());
        Assert.Null(SocketManager.FindSocket(1));
        AssertErrors("Invalid manager(SocketManager) access");
    }

    [Fact]
    public void Scripts_make_find_connect_and_remove_sockets()
    {
        Succeed(LuaEngine.Start());
        string refusing = Peer.Refusing();

        // Connect returns true because the attempt has started, while connected is still false.
        // The last number is the default connect timeout.
        Assert.Equal("1 false true 10", Evaluate($"""
            local manager = Torvik.SocketManager
            local socket = manager.FindSocket(manager.CreateTCPSocket())
            socket.url = "{refusing}"
            local started = socket:Connect()
            return (manager.FindSocket(1) == socket and "1" or "another") .. " " .. tostring(socket.connected) .. " "
              .. tostring(started) .. " " .. socket.connectTimeout
            """));
        // The refusal arrives from the connect thread, so the script must not read the error
        // before this wait ends.
        StepUntil(() => SocketManager.FindSocket(1)!.disconnected);

        Assert.Equal("65535 127.0.0.1 false", Evaluate("""
            local socket = Torvik.SocketManager.FindSocket(1)
            local text = socket.error.code .. " " .. socket.serverAddress
            Torvik.SocketManager.RemoveSocket(1)
            return text .. " " .. tostring(Torvik.SocketManager.FindSocket(1) ~= nil)
            """));
    }

    private static object? Evaluate(string code) => LuaEngine.instance!.CallLuaString<object>(code);

    /// <summary>
    /// Returns the new id, which the test looks up to show that a socket made during the walk was
    /// kept.
    /// </summary>
    private static int Replace(int other)
    {
        SocketManager.RemoveSocket(other);
        return SocketManager.CreateTCPSocket();
    }

    /// <summary>
    /// The id is not returned; tests count on the first socket being 1 and the second 2.
    /// </summary>
    private static (ISocket, NotingListener) Create(string url)
    {
        ISocket socket = SocketManager.FindSocket(SocketManager.CreateTCPSocket())!;
        var listener = new NotingListener();
        socket.SetListener(listener);
        socket.url = url;
        return (socket, listener);
    }
}
