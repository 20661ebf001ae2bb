/*
 * Tests Save2DB, the game's client for enciphered requests, texts and pictures, against the test
 * host's own HTTP server. A test registers a handler or writes a file, runs the request as a
 * routine on a Runner component, and then reads the result from the requester's properties and the
 * logs. Those properties outlive a request, so several tests check what a new or failed one does
 * to the former value. ReadFrame and Reply play the server's side of the frame format and the
 * cipher.
 */
using System.Buffers.Binary;

namespace Torvik.Tests;

public class RequestTests : HostTest
{
    private const string DefaultKey = "d3f4ultk";

    private readonly Save2DB requester = new();

    public RequestTests() => LoadSettings($"request_key: {DefaultKey}\nlog_path: log.txt");

    [Fact]
    public void A_request_posts_one_enciphered_frame_and_reads_the_deciphered_reply()
    {
        // The handler deciphers the arguments and puts them into its answer, so the final text
        // proves both directions of the cipher with the key passed in.
        string url = server.On("/game", exchange =>
        {
            ReqMessage asked = ReadFrame(exchange.body);
            string args = ZelvoAES.DecodeDesString(asked.args!, "k3yk3y00");
            exchange.Reply(Reply(new RespMessage { resultCode = 500, result = $"{asked.service}.{asked.method}({args})", seq = asked.seq }, "k3yk3y00"));
        });

        RespMessage? reply = Run(requester.Request(url, "CheckService", "check", "{\"os\":\"面包\"}", -7, "k3yk3y00"));

        Assert.Equal((500L, "CheckService.check({\"os\":\"面包\"})", -7L), (reply!.resultCode, reply.result, reply.seq));
        Assert.Equal(("CheckService", "check", -7L), (requester.request!.service, requester.request.method, requester.request.seq));
        Assert.Equal(ZelvoAES.EncodeDesString("{\"os\":\"面包\"}", "k3yk3y00"), requester.request.args);
        // The log holds lengths, not contents: the arguments have 11 characters and the deciphered
        // result below has 31, the 11 plus 20 for the names, dot and brackets.
        Assert.Contains(logged, entry => entry.StartsWith($"Request:{url},CheckService,check,11,-7"));
        string log = File.ReadAllText(files["data/log.txt"]);
        Assert.Contains($"Request:{url},CheckService,check,11,-7\n", log);
        Assert.Contains("Response:500,31,,-7\n", log);
        Assert.Single(server.requests);
    }

    /// <summary>
    /// Only a key of exactly eight characters is used. The handler enciphers and deciphers with the
    /// expected key, so choosing the wrong one would garble the answer.
    /// </summary>
    [Theory]
    [InlineData("k3yk3y00", "k3yk3y00")]
    [InlineData("7 chars", DefaultKey)]
    [InlineData("9 chars..", DefaultKey)]
    [InlineData(null, DefaultKey)]
    public void A_key_without_eight_characters_gives_way_to_the_default_one(string? key, string used)
    {
        string url = server.On("/game", exchange =>
        {
            string args = ZelvoAES.DecodeDesString(ReadFrame(exchange.body).args!, used);
            exchange.Reply(Reply(new RespMessage { resultCode = 1, result = args + "!" }, used));
        });

        Assert.Equal("hello!", Run(requester.Request(url, "EchoService", "echo", "hello", 1, key))!.result);
    }

    /// <summary>
    /// A null code means that no reply is expected. A bare header is an empty message and reads as
    /// code 0, but fewer than 4 bytes are refused. The header that lies claims 0x7f00, or 32,512
    /// bytes, and the body is read all the same.
    /// </summary>
    public static TheoryData<string, byte[], long?, string> Replies => new()
    {
        { "header only", [0, 0, 0, 0], 0, "Response:0,0,,0" },
        { "three bytes", [0, 0, 0], null, "Reply Format Error (Length=3)" },
        { "one byte", [9], null, "Reply Format Error (Length=1)" },
        { "a header that lies", [.. new byte[] { 0, 0, 0x7f, 0 }, .. Body(new RespMessage { resultCode = 11 })], 11, "Response:11,0,,0" },
        { "garbage", [0, 0, 0, 3, 0xff, 0xff, 0xff], null, "10.Exception........" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_form_of_reply_is_read_or_refused_with_its_line(string form, byte[] body, long? code, string line)
    {
        string url = server.On("/game", body);

        RespMessage? reply = Run(requester.Request(url, "S", "m", null, 0, null));

        // With no reply the right side is null as well, so one comparison covers both outcomes.
        Assert.True(code == reply?.resultCode, form);
        if (reply != null)
            Assert.Equal("", reply.result);
        // Some of the lines are looked for in the log file too, so either place will do.
        Assert.True(logged.Any(entry => entry.StartsWith(line)) || File.ReadAllText(files["data/log.txt"]).Contains(line), form);
    }

    /// <summary>
    /// A status of 200 with an empty body counts as a failed transfer as well. Both cases leave a
    /// reply with code 0 and an empty result, unlike the time-out, which leaves null.
    /// </summary>
    [Theory]
    [InlineData("500 Internal Server Error", "Connect server Fail. 500")]
    [InlineData("200 OK", "Connect server Fail. WWW can not read any bytes from")]
    public void A_failed_transfer_gives_a_reply_of_code_zero(string status, string line)
    {
        string url = server.On("/game", exchange => exchange.Reply([], status));

        RespMessage? reply = Run(requester.Request(url, "S", "m", "a", 3, null));

        Assert.Equal((0L, ""), (reply!.resultCode, reply.result));
        Assert.Contains(logged, entry => entry.StartsWith(line));
    }

    [Fact]
    public void A_silent_server_is_given_up_after_the_time_out_with_no_reply()
    {
        string url = server.On("/game", exchange => exchange.Stall());
        Save2DB.httpTimeout = 2;
        Routine routine = new SceneObject("Runner").AddComponent<Runner>().StartRoutine(requester.Request(url, "S", "m", "", 0, null));
        // The request must have reached the server before the clock is moved on.
        StepUntil(() => !server.requests.IsEmpty);

        // 1.9 seconds stay below the limit of 2; two more steps of 0.1 take the total past it.
        Step(1, 1.9);
        Assert.False(routine.isDone);
        Step(2, 0.1);

        Assert.True(routine.isDone);
        Assert.Null(requester.response);
        Assert.Contains("Reply No Content", logged);
        Assert.DoesNotContain(logged, entry => entry.StartsWith("Connect server Fail."));
    }

    [Fact]
    public void A_new_request_forgets_the_last_reply_at_once()
    {
        string url = server.On("/game", exchange => exchange.Reply(Reply(new RespMessage { resultCode = 5 }, DefaultKey)));
        // The first request leaves a reply behind, without which the null below would prove
        // nothing.
        Run(requester.Request(url, "S", "m", "", 0, null));
        Assert.NotNull(requester.response);

        var runner = new SceneObject("Runner").AddComponent<Runner>();
        // No step follows, so the old reply has to be cleared in the part of the routine that runs
        // as soon as it is started.
        runner.StartRoutine(requester.Request(url, "S", "m", "", 0, null));

        Assert.Null(requester.response);
    }

    [Fact]
    public void A_text_is_fetched_and_a_failed_fetch_keeps_the_last_one()
    {
        files.Write("server/notice.txt", "今日公告");

        Run(requester.RequestText($"{server.url}/notice.txt"));
        // The 404 leaves the text of the first fetch in place, and its log line has the same
        // beginning as that of a failed picture.
        Run(requester.RequestText($"{server.url}/missing.txt"));

        Assert.Equal("今日公告", requester.text);
        Assert.Contains(logged, entry => entry.StartsWith($"Request:{server.url}/notice.txt"));
        Assert.Contains(logged, entry => entry.StartsWith("Connect Picture Server Fail. 404"));
    }

    [Fact]
    public void A_picture_is_fetched_as_a_sprite_and_bytes_that_are_none_give_no_sprite()
    {
        files.Write("server/face.png", Picture.Png(3, "rg"));
        files.Write("server/face.txt", "no picture");

        // The two failures differ: a 404 keeps the former sprite, while bytes that arrive but are
        // no picture replace it with null.
        Run(requester.RequestSprite($"{server.url}/face.png"));
        Sprite face = requester.sprite!;
        Run(requester.RequestSprite($"{server.url}/missing.png"));
        Assert.Same(face, requester.sprite);
        Run(requester.RequestSprite($"{server.url}/face.txt"));

        Assert.Equal((6, 3), (face.texture.width, face.texture.height));
        // Two blocks of 3 texels make the width 6, and x = 4 lies inside the second, green one.
        Assert.True(Picture.Resembles(Color.green, face.texture.GetPixel(4, 1)));
        Assert.Null(requester.sprite);
        Assert.Contains(logged, entry => entry.StartsWith("Connect Picture Server Fail. 404"));
        // One line comes from the texture step and one from the sprite step built on it.
        Assert.Equal(2, logged.Count(entry => entry.StartsWith("格式轉換發生錯誤發生錯誤")));
        Assert.Contains($"Request:{server.url}/face.txt\n", File.ReadAllText(files["data/log.txt"]));
    }

    private RespMessage? Run(System.Collections.IEnumerator routine)
    {
        Routine running = new SceneObject("Runner").AddComponent<Runner>().StartRoutine(routine);
        StepUntil(() => running.isDone);
        return requester.response;
    }

    /// <summary>
    /// Checks that the big-endian header equals the number of bytes after it, then decodes those
    /// bytes.
    /// </summary>
    private static ReqMessage ReadFrame(byte[] frame)
    {
        Assert.Equal(frame.Length - 4, BinaryPrimitives.ReadInt32BigEndian(frame));
        return MessageFrame.Decode<ReqMessage>(frame.AsSpan(4));
    }

    /// <summary>
    /// Drops the 4-byte header, so that a test can put one of its own in front.
    /// </summary>
    private static byte[] Body(RespMessage message) => MessageFrame.Encode(message)[4..];

    /// <summary>
    /// Enciphers the result in the message passed in, which is changed by this, so a message should
    /// not be used for two replies. A null result stays null and is left out of the frame.
    /// </summary>
    private static byte[] Reply(RespMessage message, string key)
    {
        message.result = message.result == null ? null : ZelvoAES.EncodeDesString(message.result, key);
        return MessageFrame.Encode(message);
    }

    private sealed class Runner : Component;
}
