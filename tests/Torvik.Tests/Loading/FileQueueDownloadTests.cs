/*
 * Checks how the file queue brings in files from a test server: a zip whose address ends in "#"
 * and its MD5 digest goes to the download cache, and a missing bundle is fetched before its
 * requests are answered. The base constructor installs the content from the server and sets up the
 * Lua listener. Each test then asks, steps frames until the queue is idle or a reload is asked
 * for, and compares what the callbacks and hooks heard with what the server saw.
 */
namespace Torvik.Tests;

public sealed class FileQueueDownloadTests() : FileQueueTest(fromServer: true)
{
    private static readonly byte[] Story = "PK\u0005\u0006 a story in a zip"u8.ToArray();

    private static string Cached(string name) => Path.Combine(Setting.downloadCachePath, name);

    [Fact]
    public void A_zip_with_the_right_digest_lands_in_the_cache_and_is_answered_with_its_path()
    {
        string path = server.On("/files/story.zip", Story) + "#" + Utility.MD5.Compute(Story);
        // The second request joins the load of the first, so its other type makes no difference:
        // both handles get the cache path in zip.
        ZelvoDLTask first = Ask(path, "Zip", 1, "a"), joined = Ask(path, "Sprite", 1, "b");
        StepUntilIdle();

        Assert.Equal($"a {Cached("story.zip")} | b {Cached("story.zip")}", Heard());
        Assert.Equal((Cached("story.zip"), Cached("story.zip")), (first.zip, joined.zip));
        Assert.Equal(Story, File.ReadAllBytes(Cached("story.zip")));
    }

    [Fact]
    public void A_zip_with_another_digest_counts_as_missing()
    {
        // At log level 1 the prompt hook gets a readable text; the tests that leave the level
        // alone hear "nil,71001" instead.
        ZelvoLog.logLevel = 1;
        Ask(server.On("/files/story.zip", Story) + "#" + new string('0', 32), "Zip", 0, "a");
        StepUntil(() => ZelvoLoading.fileReloadAsk == 1);

        Assert.Equal("reload 必要文件载入失败！\n(档案存在但被判定档案不存在！)", Heard());
        // A request with 0 gets five tries, and the mismatch is logged once for each.
        Assert.Equal(5, logged.Count(line => line.Contains("有下載檔案 但md5值還是不一樣")));
    }

    [Theory]
    [InlineData("/files/%2E%2E%2F%2E%2E%2Fescaped.zip#0123")]
    [InlineData("/files/#0123")]
    [InlineData("/files/story.zip")]
    public void A_zip_that_would_leave_the_cache_or_cannot_be_checked_is_not_downloaded(string address)
    {
        // The first address decodes to "../../escaped.zip", the second has no file name and the
        // third no digest. With -1 a single try is counted, and it fails before the server is
        // asked.
        Ask(server.url + address, "Zip", -1, "a");
        StepUntil(() => ZelvoLoading.fileReloadAsk == 1);

        Assert.Equal(("reload nil,71001", 1), (Heard(), Tries(server.url)));
        Assert.Empty(server.requests);
        Assert.False(File.Exists(Path.Combine(files["data"], "escaped.zip")));
    }

    [Fact]
    public void A_missing_bundle_is_downloaded_once_for_all_its_requests()
    {
        ZelvoDLTask first = Ask("data", "Bundle", 1, "a"), second = Ask("data", "Bundle", 0, "b");
        Assert.False(Bundle("data").fileExists);
        StepUntilIdle();

        Assert.Equal("a () | b ()", Heard());
        // A bundle hands no asset to its callbacks, hence the empty "()". The handle shows the
        // result by the word in zip instead of a path.
        Assert.Equal(("DownloadBundleSuccess", false), (second.zip, first.isIgnore));
        Assert.True(Bundle("data").fileExists);
        Assert.Single(server.requests);
    }
}
