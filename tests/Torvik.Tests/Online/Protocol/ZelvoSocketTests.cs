/*
 * Checks ZelvoSocket from the side of Lua scripts, with a Peer as the other end of the connection.
 * The constructor starts the Lua engine, defines a Probe class whose callbacks append to the
 * global "notes", and connects a socket to the peer. The tests write raw bytes at the peer or call
 * the socket from Lua, step the host, and compare what the notes gained. TakeNotes empties the
 * notes as it reads them, so each check sees what came since the last one.
 */
namespace Torvik.Tests;

public sealed class ZelvoSocketTests : HostTest
{
    private readonly Peer peer = new();
    private readonly LuaState lua;

    /// <summary>The scripts make the connection, as the game's do, for a Lua class that writes down its callbacks.</summary>
    public ZelvoSocketTests()
    {
        // The engine needs host steps to finish its start, so the main state is fetched after the
        // task reports that it is done.
        Task start = LuaEngine.Start();
        StepUntil(() => start.finish);
        Assert.True(start.success, start.error);
        LuaEngine.enableLuaComponent = true;
        lua = LuaEngine.mainState!;
        // A note ends in "|" and gets the prefix "stranger" when self is not the created probe,
        // which exposes a callback called without its object. Booleans and possible nils go
        // through tostring because table.concat takes just strings and numbers.
        lua.DoString("""
            notes = ""
            Probe = { CreateByLuaComponent = function() probe = setmetatable({}, { __index = Probe }) return probe end }
            local function note(self, ...)
              notes = notes .. (self == probe and "" or "stranger ") .. table.concat({ ... }, " ") .. "|"
            end
            function Probe:Connected(connected) note(self, "connect", tostring(connected)) end
            function Probe:Gone() note(self, "disconnect") end
            function Probe:Reply(code, result, exception, seq)
              note(self, "reply", code, tostring(result), tostring(exception), seq)
            end
            """);
        new SceneObject("Shop").AddComponent<LuaComponent_FixedUpdate>().ConnectLuaClass("Probe");
        // Connect is called once before there is a socket and once after CreateSocket. The early
        // call must leave no note, so the expected result is one "connect true" and not two.
        lua.DoString($"""
            local shop = Engine.SceneObject.Find("Shop")
            socket = shop:AddComponent(ZelvoSocket)
            socket.objLua = shop
            socket.connectFunction = "Connected"
            socket.disconnectFunction = "Gone"
            socket.reciveFunction = "Reply"
            socket:Connect()
            socket:CreateSocket("{peer.url}")
            socket:Connect()
            """);
        // The outcome of Connect is not reported inside the call; it arrives in a later step.
        Assert.Equal("", TakeNotes());
        StepUntil(() => notes != "");
        Assert.Equal("connect true|", TakeNotes());
    }

    private string notes => (string)lua.GetGlobal("notes")!;

    private ISocket socket => Find<ZelvoSocket>("Shop").socket!;

    public override void Dispose()
    {
        base.Dispose();
        peer.Dispose();
    }

    /// <summary>
    /// The first four bytes give the body's length, big-endian. In the first case three texts of 3
    /// bytes and a number of 2 make 11, or 0B. A nil field is left out, while an empty text is
    /// written with length 0, so three of them take 6 bytes. The number 0 is left out too, and -1
    /// takes ten bytes after its tag. The logged line shows the length of the third argument, not
    /// its text: 9 for "two words".
    /// </summary>
    [Theory]
    [InlineData("'S', 'M', 'A', 1", "Send:S,M,1,1", "00 00 00 0B 0A 01 53 12 01 4D 1A 01 41 20 01")]
    [InlineData("nil, nil, nil, 0", "Send:,,0,0", "00 00 00 00")]
    [InlineData("'', '', '', 0", "Send:,,0,0", "00 00 00 06 0A 00 12 00 1A 00")]
    [InlineData("nil, nil, 'two words', -1", "Send:,,9,-1", "00 00 00 16 1A 09 74 77 6F 20 77 6F 72 64 73 20 FF FF FF FF FF FF FF FF FF 01")]
    public void A_request_goes_out_as_one_frame_of_its_message(string arguments, string line, string frame)
    {
        lua.DoString($"socket:Send({arguments})");
        Step();
        Assert.Equal(frame, string.Join(' ', peer.Read(frame.Split(' ').Length).Select(part => part.ToString("X2"))));
        Assert.Contains(line, logged);
    }

    [Fact]
    public void Replies_reach_the_scripts_whole_one_frame_a_tick_and_in_arrival_order()
    {
        byte[] first = Reply(0, "3 buns", null, 1);
        // The frame comes in byte by byte. Waiting for the byte to be buffered before the step
        // makes sure that the step really meets a partial frame, which must stay buffered without
        // a callback.
        for (int i = 0; i < first.Length - 1; i++)
        {
            peer.Write(first[i]);
            Patience.Until(() => socket.receivedLength == i + 1);
            Step();
            Assert.Equal("", notes);
        }
        peer.Write(first[^1]);
        StepUntil(() => notes != "");
        Assert.Equal("reply 0 3 buns nil 1|", TakeNotes());

        // Together: two replies, a reply with nothing but code 1 and an empty one (both too short to read), a body
        // that is no reply, and one more reply.
        byte[][] frames =
        [
            Reply(-5, null, "sold out", -3), Reply(0, "", "", 2), [0, 0, 0, 2, 0x08, 0x01], [0, 0, 0, 0],
            [0, 0, 0, 5, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF], Reply(0, "cake", null, 4),
        ];
        peer.Write([.. frames.SelectMany(frame => frame)]);
        // The receive thread needs no frames.
        Patience.Until(() => socket.receivedLength == frames.Sum(frame => frame.Length));
        var ticks = new List<string>();
        // A step handles one frame, even one that yields no callback, so six frames need six steps
        // and the three unreadable ones show up as empty ticks.
        for (int i = 0; i < frames.Length; i++)
        {
            Step();
            ticks.Add(TakeNotes());
        }
        // The second reply has two empty texts, which table.concat joins into three spaces in a
        // row; a nil would read "nil", as in the first and last replies.
        Assert.Equal(["reply -5 nil sold out -3|", "reply 0   2|", "", "", "", "reply 0 cake nil 4|"], ticks);
        Assert.Contains(logged, line => line.StartsWith("10.Exception........", StringComparison.Ordinal));
        // The first 4 is the length of "cake", the last one the sequence number.
        Assert.Contains("Recive:0,4,,4", logged);
    }

    [Fact]
    public void A_reset_connection_calls_the_disconnect_function_and_a_refused_one_the_connect_function_with_false()
    {
        // Five bytes are the header and one byte of the body, so the reset hits an unfinished
        // frame. It must bring the disconnect note and no reply.
        peer.Write([.. Reply(0, "half", null, 1).Take(5)]);
        peer.Reset();
        StepUntil(() => notes != "");
        Assert.Equal("disconnect|", TakeNotes());

        // Opening a peer and closing it again yields an address on which nothing listens any more.
        using var closed = new Peer();
        string refusing = closed.url;
        closed.Dispose();
        lua.DoString($"socket:CreateSocket('{refusing}') socket:Connect()");
        StepUntil(() => "Disconnected".Equals(lua.DoString("return socket:ConnectStatus()")) && notes != "");
        // The extra steps leave room for a second callback; the notes must still hold a single
        // "connect false" and no "disconnect".
        Step(5);
        Assert.Equal("connect false|", TakeNotes());
        // The socket's error reads as its code and description.
        Assert.Contains(logged, line => line.StartsWith("connect failed, 65535: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_socket_is_the_instance_before_its_first_frame_and_a_script_may_start_an_earlier_one_again()
    {
        // The newly added component becomes the instance at once, before any step. Calling Start
        // on the older one takes that place back, and the following step must not hand it to the
        // newer one again.
        lua.DoString("Engine.SceneObject.Find('Shop'):AddComponent(ZelvoSocket)");
        ZelvoSocket[] sockets = Find<ZelvoSocket>("Shop").gameObject.GetComponents<ZelvoSocket>();
        Assert.Same(sockets[1], ZelvoSocket.instance);
        lua.DoString("socket:Start()");
        Assert.Same(sockets[0], ZelvoSocket.instance);
        Step();
        Assert.Same(sockets[0], ZelvoSocket.instance);
    }

    /// <summary>
    /// Read as signed 32-bit numbers, the first two headers are negative. The third is
    /// 1,073,741,821, which with its 4 header bytes is one more than 2 to the power of 30, and the
    /// last is the largest int.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("80000000")]
    [InlineData("3FFFFFFD")]
    [InlineData("7FFFFFFF")]
    public void A_length_that_can_never_fit_drops_the_connection_and_what_it_brought(string header)
    {
        // A well-formed reply follows the bad header. It must not be delivered: the stream has
        // lost its frame borders, so the buffer is emptied and the connection closed.
        peer.Write([.. Convert.FromHexString(header), .. Reply(0, "lost", null, 1)]);
        StepUntil(() => notes != "");
        Assert.Equal("disconnect|", TakeNotes());
        Assert.True(peer.IsClosed());
        Assert.Equal(0, socket.receivedLength);
        Assert.Contains(logged, line => line.Contains("Invalid frame length", StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_error_in_a_callback_leaves_the_later_replies_coming()
    {
        // The replacement on Probe also reaches the probe that exists already, because the probe
        // looks its methods up through __index. A negative code raises an error before anything is
        // noted, and other codes go on to the earlier function.
        lua.DoString("local reply = Probe.Reply function Probe:Reply(code, ...) if code < 0 then error('no') end reply(self, code, ...) end");
        peer.Write([.. Reply(-1, null, null, 1), .. Reply(0, "bun", null, 2)]);
        StepUntil(() => notes != "");
        Assert.Equal("reply 0 bun nil 2|", TakeNotes());
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// Reads the notes before clearing them, so a callback is reported by one call and not again by
    /// the next.
    /// </summary>
    private string TakeNotes()
    {
        string taken = notes;
        lua.DoString("notes = ''");
        return taken;
    }

    /// <summary>
    /// Builds a complete frame, header included; a null text is left out of the body and reaches
    /// Lua as nil.
    /// </summary>
    private static byte[] Reply(long code, string? result, string? exception, long seq) =>
        MessageFrame.Encode(new RespMessage { resultCode = code, result = result, exception = exception, seq = seq });
}
