/*
 * Sends downloads, fetches and posts through HttpManager against a local test server and checks
 * files, errors and order of work. Downloads write to a .tmp file beside the target and replace
 * the target only after the checks pass, so most failure tests look at the old file as well.
 * Server handlers run alongside the test, which keeps both in step with events, while task
 * timeouts follow the clock that Step moves. The overload of Download that ends in a timeout takes
 * a different path from the one without, and its errors read differently.
 */
using System.IO.Compression;
using System.Text;

namespace Torvik.Tests;

public class TransferTests : HostTest
{
    /// <summary>
    /// 100,000 bytes in a pattern that wraps at 256: index 37 gives 259, stored as 3. Since 7 is
    /// odd, every byte value occurs, so a transfer that treated the data as text would damage it.
    /// </summary>
    private static readonly byte[] Payload = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i * 7))];
    private static readonly string Digest = Utility.MD5.Compute(Payload);

    private readonly string target;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins with an old file in
    /// place.
    /// </summary>
    public TransferTests() => target = files.Write("cache/a.bin", "old");

    [Theory]
    [InlineData("http")]
    [InlineData("web request")]
    [InlineData("file")]
    public void A_verified_download_takes_the_place_of_the_old_file(string way)
    {
        // The leftover is twice as long as the payload. If the download appended to it or failed
        // to cut it short, the digest would not match.
        files.Write("cache/a.bin.tmp", new byte[200_000]);
        string source = files.Write("server/面 包.bin", Payload), url = $"{server.url}/面 包.bin";
        Succeed(way switch
        {
            "http" => HttpManager.Download(url, target, Digest, Payload.Length / 2),
            "web request" => HttpManager.Download(url, target, Digest, Payload.Length, 5),
            _ => HttpManager.Download(FileManager.GetAppUrl(source), target, Digest),
        });

        Assert.Equal(Payload, File.ReadAllBytes(target));
        // The target must be alone in its folder, which shows that the .tmp file is gone.
        Assert.Equal([target], Directory.GetFiles(files["cache"]));
    }

    [Theory]
    [InlineData("missing", "404", "404 Not Found")]
    [InlineData("wrong", "Check md5 failed, md5:900150983cd24fb0d6963f7d28e17f72 expected:", "a.bin.tmp Md5  Failed from http")]
    [InlineData("cut off", "ended prematurely", "ended prematurely")]
    [InlineData("oversized", "far larger than the expected 100000 bytes", "Md5  Failed")]
    [InlineData("garbage", "invalid status line", "invalid status line")]
    [InlineData("refused", "Connection refused", "Connection refused")]
    [InlineData("disk full", "No space left", "No space left")]
    public void A_failed_download_says_why_and_keeps_the_old_file(string fault, string httpError, string webRequestError)
    {
        string url = fault switch
        {
            "missing" => $"{server.url}/a",
            "wrong" => server.On("/a", "abc"u8.ToArray()),
            "cut off" => server.On("/a", exchange => exchange.SendHead("Content-Length: 100000\r\n")),
            "oversized" => server.On("/a", new byte[2_000_000]),
            "garbage" => server.On("/a", exchange => exchange.stream.Write("what?\r\n\r\n"u8)),
            "refused" => "http://127.0.0.1:1/a",
            _ => server.On("/a", Payload),
        };
        if (fault == "disk full")
            File.CreateSymbolicLink(target + ".tmp", "/dev/full");

        AssertFailed(Finish(HttpManager.Download(url, target, Digest, Payload.Length)), httpError);
        AssertFailed(Finish(HttpManager.Download(url, target, Digest, Payload.Length, 5)), webRequestError);
        Assert.Equal("old", File.ReadAllText(target));
    }

    [Fact]
    public void A_download_shows_its_progress_and_outlasts_its_timeout_once_under_way()
    {
        using var goOn = new ManualResetEventSlim();
        string url = server.On("/a", exchange =>
        {
            exchange.SendHead($"Content-Length: {Payload.Length}\r\n");
            exchange.stream.Write(Payload, 0, 25_000);
            // Holds the reply after a quarter of the payload, so that the test can inspect a
            // download that is surely unfinished.
            goOn.Wait(Patience.Deadline);
            exchange.stream.Write(Payload.AsSpan(25_000));
        });
        var task = (HttpDownloadTask)HttpManager.Download(url, target, Digest, Payload.Length);
        StepUntil(() => task.progress == 0.25f);
        Assert.Equal(("old", null), (File.ReadAllText(target), task.md5));
        // The first download still holds the temporary file, so a second one to the same target
        // must fail without disturbing it.
        AssertFailed(Finish(HttpManager.Download(server.On("/b", Payload), target)), "being used by another process");

        // A minute passes on the test clock while the server is silent. This must come before the
        // release, or the download could end before its timeout was tried.
        Step(seconds: 60);
        goOn.Set();
        Assert.Equal((Digest, 100_000, 100_000), (Succeed(task).md5, task.fileSize, task.downloadSize));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_falls_silent_ends_the_download(bool sendsHead)
    {
        string url = server.On("/a", exchange =>
        {
            if (sendsHead)
                exchange.SendHead("Content-Length: 10\r\n");
            exchange.Stall();
        });
        // Each case shortens just the limit it is about: after the head the wait is for body data,
        // without a head it is for the response. The two limits end in different errors.
        var options = sendsHead ? new HttpCall.Options(readWriteTimeout: 500) : new HttpCall.Options(responseTimeout: 500);
        AssertFailed(Finish(new ImpatientDownload(url, target, options)), sendsHead ? "timed out" : "Timeout");
    }

    [Fact]
    public void A_download_can_go_through_a_proxy_and_be_decompressed()
    {
        var packed = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so this must happen before
        // the bytes are taken. ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Payload);
        server.On("http://cdn.test/a", exchange => exchange.Reply(packed.ToArray(), headers: "Content-Encoding: gzip\r\n"));

        // The server's own address is passed as the proxy, and the host in the URL is never looked
        // up. Digest belongs to the unpacked payload, so the check has to follow decompression.
        Succeed(HttpManager.Download("http://cdn.test/a", target, true, server.url, Digest, 0, 5));
    }

    [Fact]
    public void A_download_that_cannot_begin_sends_nothing()
    {
        string url = server.On("/a", Payload);
        // A timeout of 0 is already over at the start, so the task ends before any request goes
        // out.
        AssertFailed(Finish(HttpManager.Download(url, target, false, "", "", 0, timeout: 0)), "", Task.ErrorCode.Timeout);
        // The target is a file, so no directory of that name can be made.
        AssertFailed(Finish(HttpManager.Download(url, $"{target}/b.bin")), $"Can Not Create Directory For {target}/b.bin");
        // Source and target are the same file. This failure is also logged, which accounts for the
        // error expected at the end.
        AssertFailed(Finish(HttpManager.Download(FileManager.GetAppUrl(target), target, false, "", "", 0, 5)), "Exception");
        AssertFailed(Finish(HttpManager.Request(null)), "Invalid url");
        AssertFailed(Finish(HttpManager.Request("ftp://127.0.0.1/a")), "not an http, https or file address");
        // A line break in a header value would begin a second header, X-B, so the request is
        // refused before sending.
        AssertFailed(Finish(HttpManager.Request(url, [1], new() { ["X-A"] = "a\r\nX-B: b" })), "cannot be sent");
        Assert.Empty(server.requests);
        AssertErrors("Exception");
    }

    [Fact]
    public void Posts_carry_their_bytes_headers_or_form()
    {
        string url = server.On("/echo", exchange => exchange.Reply(exchange.body, headers: "X-Answer: yes\r\n"));
        WWWRequest post = Succeed(HttpManager.Request(url, Payload, new() { ["X-Ask"] = "1", ["Content-Type"] = "a/b" }));
        Assert.Equal(Payload, post.bytes);
        // Sent as X-Answer and looked up in lower case: header names ignore case.
        Assert.Equal("yes", post.responseHeaders!["x-answer"]);
        // The (?s) option lets the dots cross line ends; the pattern also fixes the order of the
        // two headers.
        Assert.Matches("(?s)^POST .*X-Ask: 1\r.*Content-Type: a/b\r", server.requests.Single().head);

        var form = new WebForm();
        form.AddField("name", "云 &");
        form.AddField("n", "1");
        // The Chinese character becomes its three UTF-8 bytes, the space a plus sign and the
        // ampersand %26, so that it cannot split the field.
        Assert.Equal("name=%E4%BA%91+%26&n=1", Encoding.ASCII.GetString(Succeed(new WWWRequest(url, form)).bytes!));
    }

    [Fact]
    public void An_empty_reply_is_a_text_but_no_bytes_and_no_bundle()
    {
        string url = server.On("/empty", []);
        // Zero bytes are a valid text, but a caller asking for bytes or a bundle gets a failure.
        Assert.Equal("", Succeed(HttpManager.GetText(url, 5)).text);
        AssertFailed(Finish(HttpManager.GetBytes(url, 5)), $"WWW can not read any bytes from {url}");
        AssertFailed(Finish(new WWWReadBundleTask(url, true)), $"WWW can not read AssetBundle from {url}");
    }

    [Fact]
    public void A_fetch_that_times_out_hangs_up()
    {
        using var hungUp = new ManualResetEventSlim();
        Task fetch = HttpManager.GetText(server.On("/slow", exchange =>
        {
            exchange.SendHead("Content-Length: 4\r\n");
            exchange.stream.Write([1]);
            exchange.Stall();
            // Reached only when Stall returns, which tells the test that the client has closed the
            // connection. One of four bytes gives the progress of 0.25 awaited below.
            hungUp.Set();
        }), timeout: 10);
        StepUntil(() => fetch.progress == 0.25f);

        Step(seconds: 10);
        AssertFailed(fetch, "", Task.ErrorCode.Timeout);
        Assert.True(hungUp.Wait(Patience.Deadline));
    }

    [Fact]
    public void Ten_transfers_run_at_a_time_and_a_callback_that_throws_holds_no_place()
    {
        string url = server.On("/a", Payload);
        WWWRequest[] tasks = [.. Enumerable.Range(0, 21).Select(_ => HttpManager.Request(url))];
        Assert.Equal(Enumerable.Range(0, 21).Select(i => i < 10), tasks.Select(task => task.running));

        // The first ten finish normally and hand their places to these ten. Task 20 can start only
        // when one of these ends, so it would wait forever if a throwing callback kept its place.
        foreach (WWWRequest task in tasks[10..20])
            task.Finish(_ => throw new InvalidOperationException("boom"));
        // Also stops as soon as more than ten run at once; the check that all succeeded then
        // fails.
        StepUntil(() => tasks.Count(task => task.running) > 10 || tasks.All(task => task.finish));
        Assert.All(tasks, task => Assert.True(task.success));
        Succeed(HttpManager.Request(url));
        AssertErrors([.. Enumerable.Repeat("boom", 10)]);
    }

    private sealed class ImpatientDownload(string url, string path, HttpCall.Options options) : HttpDownloadTask(url, path, false, "", "", 0)
    {
        protected override ThreadTask CreateThreadTask() => new Worker(this, options);

        private sealed class Worker(HttpDownloadTask order, HttpCall.Options options) : HttpDownloadThreadTask(order)
        {
            /// <summary>
            /// Sets the limits on the request itself, which HttpManager's calls in these tests do
            /// not offer.
            /// </summary>
            protected override void ProcessRequest(HttpCall request) => request.options = options;
        }
    }
}
