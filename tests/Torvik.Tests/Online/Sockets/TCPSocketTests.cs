/*
 * Tests the TCP socket against a real peer on loopback, and the url parsing and callback queue of
 * its base class through BareSocket. Connecting, sending and receiving run on threads of their
 * own, while the listener is called from Tick, so the helpers tick until a note or state appears.
 * Error codes tell the outcomes apart: 256 for a connect refused by the socket's own state, 257
 * for a bad url, 258 for a timeout, 259 for a peer that closed and 65535 for a system socket
 * error. Each test starts with a fresh socket and listener.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Torvik.Tests;

public class TCPSocketTests : GameTest
{
    private readonly TCPSocket socket = new();
    private readonly NotingListener listener = new();

    public TCPSocketTests() => socket.SetListener(listener);

    public override void Dispose()
    {
        socket.Dispose();
        // Disposal finishes in the background, so this waits for the disconnected state before the
        // base class tears down what the test used.
        Patience.Until(() => socket.disconnected);
        base.Dispose();
    }

    /// <summary>
    /// The parts are joined as protocol, path, address and port; without the first two the text
    /// starts with two spaces. A port is required, must not exceed 65535 and takes no sign, and an
    /// IPv6 address needs brackets to be told from its port.
    /// </summary>
    [Theory]
    [InlineData("tcp://gamehost:9000/ws", "tcp /ws gamehost 9000")]
    [InlineData("127.0.0.1:80", "  127.0.0.1 80")]
    [InlineData("[::1]:9000", "  [::1] 9000")]
    [InlineData("gamehost", null)]
    [InlineData("gamehost:65536", null)]
    [InlineData("gamehost:+80", null)]
    [InlineData("::1:9000", null)]
    [InlineData("", null)]
    public void The_url_gives_its_parts_or_fails_with_its_own_error(string url, string? parts)
    {
        var bare = new BareSocket { url = url };

        bool passed = bare.Connect();

        Assert.Equal(parts != null, passed);
        // The base class's Connect parses the url and leaves the state alone.
        Assert.Equal(ISocket.State.Disconnected, bare.state);
        if (parts != null)
            Assert.Equal(parts, $"{bare.urlProtocol} {bare.urlPath} {bare.serverAddress} {bare.serverPort}");
        else
            Assert.Equal((257, $"Connect failed, Parse url:{url} failed"), (bare.error.code, bare.error.description));
    }

    [Fact]
    public void Only_the_first_parse_reads_the_url()
    {
        var bare = new BareSocket { url = "first:1" };
        Assert.True(bare.Connect());

        // This url has no port and would fail if it were parsed, so the second success proves that
        // the first result is kept.
        bare.url = "second";

        Assert.True(bare.Connect());
        Assert.Equal(("first", 1), (bare.serverAddress, bare.serverPort));
    }

    [Theory]
    [InlineData("[::1]", "::1")]
    [InlineData("::1", "::1")]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("", null)]
    public void Literal_addresses_need_no_lookup(string text, string? address) =>
        Assert.Equal(address, ISocket.GetIPAddress(text)?.ToString());

    /// <summary>
    /// A callback queued during a tick is held for the next one; otherwise a callback that queues
    /// itself again could keep a single tick running for ever.
    /// </summary>
    [Fact]
    public void Callbacks_run_in_their_order_and_those_that_they_queue_wait_a_tick()
    {
        var bare = new BareSocket();
        var ran = new List<string>();
        bare.Queue(() =>
        {
            ran.Add("first");
            bare.Queue(() => ran.Add("queued while running"));
        });
        bare.Queue(() => ran.Add("second"));

        bare.Tick();
        Assert.Equal(["first", "second"], ran);
        bare.Tick();
        Assert.Equal(["first", "second", "queued while running"], ran);
    }

    [Fact]
    public void A_connection_carries_bytes_both_ways_and_keeps_an_earlier_error()
    {
        using var peer = new Peer();
        socket.url = peer.url;
        // Bytes sent before the connection exists are kept and go out once it is made; the peer
        // reads these 22 first.
        socket.Send(Encoding.ASCII.GetBytes("sent before connecting"));

        Assert.True(socket.Connect());
        Assert.False(socket.Connect());
        // The second Connect is refused and sets the error without disturbing the attempt under
        // way. The successful connect does not clear it, as the later check of the same code
        // shows.
        Assert.Equal(256, socket.error.code);

        // On a busy machine the connect thread may already have finished.
        Assert.Matches("^Connect failed, Current state is Connect(ing|ed)$", socket.error.description);
        Socket far = peer.Accept();
        TickUntil(() => listener.notes.Count == 1);

        Assert.Equal(["connected"], listener.notes);
        Assert.Equal(256, socket.error.code);
        Assert.Equal("sent before connecting", Encoding.ASCII.GetString(ReadExactly(far, 22)));

        // Large enough to arrive in several pieces, which the socket must join in order before
        // they are taken in one Receive.
        byte[] burst = new byte[300_000];
        new Random(3).NextBytes(burst);
        far.Send(burst);
        TickUntil(() => socket.receivedLength == burst.Length);
        byte[] peeked = new byte[10], taken = new byte[burst.Length];
        // Peeking first must not use up the ten bytes, or the full read after it would come up
        // short.
        Assert.Equal(10, socket.Seek(peeked));
        Assert.Equal(burst.Length, socket.Receive(taken));
        Assert.Equal(burst, taken);
        Assert.Equal(burst[..10], peeked);
        Assert.NotEqual(DateTime.MinValue, socket.lastReceiveTime);
        Assert.NotEqual(DateTime.MinValue, socket.lastSendTime);
    }

    [Fact]
    public void A_refused_connect_is_reported_at_once_and_the_attempt_is_still_connecting_in_its_notification()
    {
        socket.url = Peer.Refusing();
        (int refusal, bool again, int afterwards) = (0, true, 0);
        // The starting values differ from the expected ones, so a callback that never ran would
        // fail the test. The tuple is evaluated from left to right: the refusal's code, then a new
        // Connect, then the code that this leaves. Connect is still refused inside the
        // notification, so a listener cannot reconnect from there.
        listener.onConnect = () => (refusal, again, afterwards) = (socket.error.code, socket.Connect(), socket.error.code);
        var watch = Stopwatch.StartNew();

        Assert.True(socket.Connect());
        TickUntil(() => listener.notes.Count == 1);

        // Half the timeout is the limit, which shows that a refusal is reported when it happens
        // and not when the wait runs out.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(socket.connectTimeout / 2), $"It took {watch.Elapsed}");
        Assert.Equal(["not connected"], listener.notes);
        Assert.Equal((65535, false, 256), (refusal, again, afterwards));
        TickUntil(() => socket.disconnected);
        // A connection that was never made gives no "disconnected" note, even after more ticks.
        Tick(3);
        Assert.Equal(["not connected"], listener.notes);
    }

    [Fact]
    public void A_peer_that_never_answers_times_out_after_the_connect_timeout()
    {
        using var peer = Peer.Silent();
        socket.url = peer.url;
        socket.connectTimeout = 0.3f;
        var watch = Stopwatch.StartNew();

        Assert.True(socket.Connect());
        TickUntil(() => listener.notes.Count == 1);

        Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(300), $"It took {watch.Elapsed}");
        Assert.Equal(["not connected"], listener.notes);
        Assert.Equal((258, "Connect failed, Timeout"), (socket.error.code, socket.error.description));
        TickUntil(() => socket.disconnected);
        // The end of the connect thread must not overwrite the timeout's code.
        Assert.Equal(258, socket.error.code);
        Assert.Contains("Connect thread exit", logged);
    }

    [Fact]
    public void A_disconnect_while_connecting_ends_the_wait_at_once()
    {
        using var peer = Peer.Silent();
        socket.url = peer.url;
        // The timeout is far longer than the ten seconds allowed below, so it cannot be what ends
        // the wait.
        socket.connectTimeout = 60;
        var watch = Stopwatch.StartNew();

        Assert.True(socket.Connect());
        socket.Disconnect();
        TickUntil(() => listener.notes.Count == 2);

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"It took {watch.Elapsed}");
        // A requested disconnect reports both the failed connect and the disconnect, and it leaves
        // the error code at 0 because it is no failure.
        Assert.Equal(["not connected", "disconnected"], listener.notes);
        Assert.Equal((ISocket.State.Disconnected, 0), (socket.state, socket.error.code));
    }

    [Theory]
    [InlineData(false, 259)]
    [InlineData(true, 65535)]
    public void A_peer_that_closes_mid_frame_ends_the_connection_and_leaves_what_came(bool reset, int code)
    {
        using var peer = new Peer();
        Socket far = Connect(peer);

        far.Send([0, 0, 0, 9, 1, 2]);
        // The bytes must be in the socket's own buffer before the peer closes, since a reset can
        // discard data that the system still holds.
        TickUntil(() => socket.receivedLength == 6);
        if (reset)
            far.LingerState = new LingerOption(true, 0);
        far.Close();
        TickUntil(() => listener.notes.Count == 2);

        Assert.Equal(["connected", "disconnected"], listener.notes);
        Assert.Equal(code, socket.error.code);
        // Bytes already received stay readable after the connection has ended.
        Assert.Equal((ISocket.State.Disconnected, 6), (socket.state, socket.receivedLength));
        AssertThreadsEnded();
    }

    [Fact]
    public void Many_sends_arrive_whole_and_in_order_at_a_slow_reader()
    {
        using var peer = new Peer();
        Socket far = Connect(peer);
        byte[] sent = new byte[4 << 20];
        new Random(5).NextBytes(sent);

        // Four MiB in steps of 65,537 bytes makes 64 sends, the last of them 65,473 bytes long.
        // The peer starts reading after the last send, at most 1000 bytes at a time, so the socket
        // has to hold what the system does not take.
        for (int offset = 0; offset < sent.Length; offset += 65_537)
        {
            socket.Send(sent, offset, Math.Min(65_537, sent.Length - offset));
            Tick(1);
        }
        byte[] received = new byte[sent.Length];
        for (int offset = 0; offset < sent.Length;)
        {
            Tick(1);
            offset += far.Receive(received, offset, Math.Min(1000, sent.Length - offset), SocketFlags.None);
        }

        Assert.Equal(sent, received);
    }

    [Fact]
    public void A_peer_that_never_reads_stalls_neither_the_main_thread_nor_the_disconnect()
    {
        using var peer = new Peer();
        _ = Connect(peer);
        byte[] block = new byte[1 << 20];

        // The 64 MiB are sent from a task so that a blocking Send fails the wait below instead of
        // hanging the test.
        System.Threading.Tasks.Task sending = System.Threading.Tasks.Task.Run(() =>
        {
            for (int i = 0; i < 64; i++)
            {
                socket.Send(block);
                Tick(1);
            }
        });
        Patience.Until(() => sending.IsCompleted);
        Assert.True(sending.IsCompletedSuccessfully, sending.Exception?.ToString());
        // The peer still has not read anything, so the disconnect must also end a send thread that
        // may be stuck in a write.
        socket.Disconnect();
        TickUntil(() => listener.notes.Count == 2);

        Assert.Equal(ISocket.State.Disconnected, socket.state);
        AssertThreadsEnded();
    }

    [Fact]
    public void A_disposed_socket_closes_its_connection_and_refuses_to_connect_again()
    {
        using var peer = new Peer();
        Socket far = Connect(peer);

        socket.Dispose();
        Patience.Until(() => socket.disconnected);

        // A receive of 0 bytes is how the peer sees an orderly close.
        Assert.Equal(0, far.Receive(new byte[1]));
        Assert.False(socket.Connect());
        Assert.Equal((256, "Connect failed, Socket has been disposed"), (socket.error.code, socket.error.description));
        AssertThreadsEnded();
    }

    /// <summary>
    /// Returns the peer's end of an established connection, which the peer disposes. The
    /// "connected" note is already in the list, so callers wait for a count of 2 to see the
    /// disconnect.
    /// </summary>
    private Socket Connect(Peer peer)
    {
        socket.url = peer.url;
        Assert.True(socket.Connect());
        Socket far = peer.Accept();
        TickUntil(() => listener.notes.Count == 1);
        Assert.True(socket.connected, socket.error.description);
        return far;
    }

    /// <summary>
    /// Ticks before each check, because notes appear during a tick and plain waiting would never
    /// see them.
    /// </summary>
    private void TickUntil(Func<bool> condition) => Patience.Until(() =>
    {
        socket.Tick();
        return condition();
    });

    private void Tick(int times)
    {
        for (int i = 0; i < times; i++)
            socket.Tick();
    }

    /// <summary>
    /// Holds for connections that were established; an attempt that fails is checked for the
    /// connect thread alone.
    /// </summary>
    private void AssertThreadsEnded()
    {
        foreach (string thread in new[] { "Connect", "Send", "Receive" })
            Assert.Contains($"{thread} thread exit", logged);
    }

    private static byte[] ReadExactly(Socket far, int count)
    {
        byte[] read = new byte[count];
        // One receive may return fewer bytes than asked for, so this goes on until the count is
        // reached.
        for (int offset = 0; offset < count;)
            offset += far.Receive(read, offset, count - offset, SocketFlags.None);
        return read;
    }

    /// <summary>A socket of no protocol, for the base class's own steps.</summary>
    private sealed class BareSocket() : ISocket(Protocol.UDP)
    {
        public override void Disconnect() { }

        /// <summary>
        /// Opens the base class's event queue to the test, which then runs it through Tick.
        /// </summary>
        public void Queue(EventDelegate callback) => SendEvent(callback);
    }
}
