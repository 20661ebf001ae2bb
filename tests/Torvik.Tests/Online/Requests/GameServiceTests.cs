/*
 * Tests the local server's game and log routes over real HTTP. Game requests go either through
 * Save2DB, run as a routine by a Runner component, or as hand-made frames through HttpClient,
 * which allows malformed ones. The server runs inside the test with its keys and console set
 * directly, except in the last test, which launches the server program and checks that it reads
 * them from its command line and setting file. Request key and log key must agree on both sides
 * for a request to be accepted.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Torvik.LocalServer;

namespace Torvik.Tests;

/// <summary>The local server's HTTP side, as the game's requests and the funnel log meet it.</summary>
public class GameServiceTests : HostTest
{
    private const string Key = "b4k3ry42";

    private readonly ContentServer local;
    private readonly StringWriter console = new();
    private readonly Save2DB requester = new();

    public GameServiceTests()
    {
        LoadSettings($"request_key: {Key}\nqv_log_key: secret");
        // The server is started on this directory, so it is made first.
        Directory.CreateDirectory(files["server"]);
        local = ContentServer.Start(files["server"]);
        (local.game.requestKey, local.game.logKey, local.game.console) = (Key, "secret", console);
    }

    public override void Dispose()
    {
        // The server's root lies among the test's own files, so the server is stopped before the
        // base class is disposed.
        local.Dispose();
        base.Dispose();
    }

    private string gameUrl => local.url + "/game";

    [Fact]
    public void The_check_answers_500_with_two_servers_that_are_this_one()
    {
        // The null key makes the requester use the request_key setting, which matches the key
        // given to the server.
        RespMessage reply = Run(requester.Request(gameUrl, "CheckService", "check", "{\"os\":\"android\"}", 0, null))!;

        // This 500 is the result code inside the reply message, not the HTTP status.
        Assert.Equal(500, reply.resultCode);
        JsonObject servers = JsonNode.Parse(reply.result!)!["ServerList"]!.AsObject();
        Assert.Equal(["Test", "Release"], servers.Select(pair => pair.Key));
        JsonNode release = servers["Release"]!;
        Assert.Equal(("Release", local.url, local.sockets.address), ((string?)release["itemid"], (string?)release["cdn"], (string?)release["game"]));
        Assert.Equal($"{local.url}/teach/Ui_PrivacyPolicy.html", (string?)release["privacy"]);
        Assert.Equal($"{local.url}/teach/Ui_HowToPlayWelcome.html", (string?)servers["Test"]!["announce"]);
        Assert.Contains("game: CheckService.check #0 -> 500", console.ToString());
    }

    /// <summary>
    /// The server must pass on whatever code it is given, negative ones included, and the sequence
    /// number 3 comes back unchanged. A null result reaches the caller as an empty text.
    /// </summary>
    [Theory]
    [InlineData(10, null)]
    [InlineData(11, null)]
    [InlineData(-1005, null)]
    [InlineData(-7, null)]
    [InlineData(0, null)]
    [InlineData(500, null)]
    [InlineData(500, "{\"ServerList\":{}}")]
    public void Every_answer_of_the_check_can_be_set(long code, string? result)
    {
        // The answer is replaced while the server is running, so it has to be looked up when a
        // request comes in.
        local.game.check = new CheckAnswer(code, result);

        RespMessage reply = Run(requester.Request(gameUrl, "CheckService", "check", "{}", 3, null))!;

        Assert.Equal((code, result ?? "", 3L), (reply.resultCode, reply.result, reply.seq));
    }

    [Fact]
    public void Echo_sends_the_arguments_back_under_any_key_and_an_unknown_service_is_named()
    {
        // The server does not hold this key. The text survives because the enciphered arguments
        // are sent back untouched and the requester deciphers them with the key it used itself.
        RespMessage echo = Run(requester.Request(gameUrl, "EchoService", "echo", "面包 & rye", 9, "0th3rk3y"))!;
        Assert.Equal((0L, "面包 & rye", 9L), (echo.resultCode, echo.result, echo.seq));

        RespMessage unknown = Run(requester.Request(gameUrl, "BakeService", "bake", "", 2, null))!;
        Assert.Equal((-1L, "There is no service BakeService.bake"), (unknown.resultCode, unknown.exception));
    }

    /// <summary>
    /// The bodies fail at different depths: the frame, the message, the service's arguments. The
    /// bytes 10, 1, 65 are one text field "A" of 3 bytes, so lengths of 9 and 1 are both wrong. The
    /// garbage has a correct length and fails as a message. "ABC" has an odd number of hex digits.
    /// The huge body tells its length truly: 0x200000 is 2,097,152 bytes.
    /// </summary>
    public static TheoryData<string, byte[]> BadBodies => new()
    {
        { "no body", [] },
        { "a short header", [0, 0, 1] },
        { "a length that is too long", [0, 0, 0, 9, 10, 1, 65] },
        { "a length that is too short", [0, 0, 0, 1, 10, 1, 65] },
        { "a negative length", [0xff, 0xff, 0xff, 0xff, 10, 1, 65] },
        { "garbage", [0, 0, 0, 3, 0xff, 0xff, 0xff] },
        { "no service", MessageFrame.Encode(new ReqMessage { method = "check" }) },
        { "a check that is not hex", MessageFrame.Encode(new ReqMessage { service = "CheckService", method = "check", args = "zz" }) },
        { "a check under another key", MessageFrame.Encode(new ReqMessage { service = "CheckService", method = "check", args = ZelvoAES.EncodeDesString("{}", "0th3rk3y") }) },
        { "an echo of odd hex", MessageFrame.Encode(new ReqMessage { service = "EchoService", method = "echo", args = "ABC" }) },
        { "a huge body", [0, 0x20, 0, 0, .. new byte[0x200000]] },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async System.Threading.Tasks.Task Bad_input_is_refused_and_the_server_goes_on(string what, byte[] body)
    {
        using var client = new HttpClient();

        HttpResponseMessage refused = await client.PostAsync(gameUrl, new ByteArrayContent(body));
        // A good request follows directly to show that the bad one did not bring the server down.
        // "AB" is plain even hex, which echo accepts without any enciphering.
        HttpResponseMessage fine = await client.PostAsync(gameUrl, new ByteArrayContent(MessageFrame.Encode(
            new ReqMessage { service = "EchoService", method = "echo", args = "AB", seq = 4 })));

        // Passing the case's name as the message tells which body failed.
        Assert.True(refused.StatusCode == HttpStatusCode.BadRequest, what);
        byte[] reply = await fine.Content.ReadAsByteArrayAsync();
        Assert.Equal(reply.Length - 4, MessageFrame.ReadLength(reply));
        Assert.Equal(("AB", 4L), (MessageFrame.Decode<RespMessage>(reply.AsSpan(4)).result, MessageFrame.Decode<RespMessage>(reply.AsSpan(4)).seq));
    }

    [Fact]
    public void The_funnel_log_accepts_the_games_signed_events_and_refuses_others()
    {
        // The log address holds the server's own url, which exists only once the server has
        // started, so the settings are loaded a second time.
        LoadSettings($"qv_log_url: {local.url}/log/\nqv_log_key: secret");
        ZelvoQVSDK.Init();

        WWWRequest wrong = HttpManager.Request($"{local.url}/log/g1?devid=d&type=2&sign=0123");
        WWWRequest unsigned = HttpManager.Request($"{local.url}/log/g1?devid=d&type=2");
        ZelvoQVSDK.instance!.DoNewUserLog(2, "a&b c", "r9");
        Finish(wrong);
        Finish(unsigned);
        // DoNewUserLog gives no request to wait for, so the server's console is watched for the
        // accepted line instead.
        Patience.Until(() => console.ToString().Contains("accepted"));

        Assert.Contains("403", wrong.error);
        Assert.Contains("403", unsigned.error);
        // The requests may be served in any order, hence the sorting. The accepted line shows its
        // parameters decoded, "a&b c", and without the sign; a missing sign is refused with the
        // same words as a wrong one.
        Assert.Equal([
            "log : account=a&b c&devid=test-device&role=r9&type=2 accepted",
            "log g1: devid=d&type=2 refused: the sign does not match",
            "log g1: devid=d&type=2 refused: the sign does not match"], console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Order());
    }

    [Fact]
    public async System.Threading.Tasks.Task The_program_takes_the_keys_from_the_setting_and_the_checks_code()
    {
        files.Write("Setting.txt", $"request_key: s3tt1ng5\nqv_log_key: q");
        // This runs the real server as a separate process, with the forced answer of the check as
        // its last argument.
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "torvik-server.dll"),
            "--root", files["server"], "--setting", files["Setting.txt"], "--check", "-1005"])
        { RedirectStandardOutput = true };
        using Process program = Process.Start(start)!;
        try
        {
            // The program's first output line is its address. The wait is limited to 30 seconds so
            // that a failed start cannot hang the test.
            string url = (await program.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)))!;
            // The arguments are enciphered with the key from the setting file. A server holding
            // another key would refuse the request, so getting -1005 back proves both the key and
            // the option.
            var check = new ReqMessage { service = "CheckService", method = "check", args = ZelvoAES.EncodeDesString("{}", "s3tt1ng5") };
            using var client = new HttpClient();
            byte[] reply = await (await client.PostAsync(url + "/game", new ByteArrayContent(MessageFrame.Encode(check)))).Content.ReadAsByteArrayAsync();

            Assert.Equal(-1005, MessageFrame.Decode<RespMessage>(reply.AsSpan(4)).resultCode);
        }
        finally
        {
            program.Kill();
            // Kill does not wait for the process to end, so the test waits here before its files
            // are cleared away.
            await program.WaitForExitAsync();
        }
    }

    /// <summary>
    /// The routine returns nothing itself; its outcome is left in the requester's response, which
    /// is read once the routine is done.
    /// </summary>
    private RespMessage? Run(System.Collections.IEnumerator routine)
    {
        Routine running = new SceneObject("Runner").AddComponent<Runner>().StartRoutine(routine);
        StepUntil(() => running.isDone);
        return requester.response;
    }

    /// <summary>
    /// An empty component, needed because routines are started on a component.
    /// </summary>
    private sealed class Runner : Component;
}
