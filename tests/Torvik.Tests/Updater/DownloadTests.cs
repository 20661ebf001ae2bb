/*
 * Checks the forced download from the prompt to the loading bar, the events it reports, and the
 * text for download sizes. The main test publishes an update with extra bundles, accepts the
 * prompt, reaches the Lua start and downloads the rest. A second loopback server collects the
 * reported events.
 */
namespace Torvik.Tests;

public sealed class DownloadTests : UpdaterTest
{
    [Fact]
    public void A_forced_download_runs_on_the_loading_bar_and_sends_the_funnel_events_6_and_7_once()
    {
        using var funnelLog = new LoopbackServer(files["log"]);
        extraBundles = 6;
        extraSettings = $"qv_log_url: {funnelLog.url}/log/\n";
        Publish(AssetUpdateType.Force);
        Start();
        RunUntil(() => PromptText.Length > 0);
        Assert.Contains("(10个档案)", PromptText);
        Answer("Btn_Ok");
        RunToLua();
        Assert.Equal("prasko", Save2DB.publisher);
        Assert.True(ZelvoQVSDK.Init());

        DownloadFromLua();
        ZelvoLoading loading = ZelvoLoading.loading!;
        // The bar counts from 1: ten bundles, each finished once.
        Assert.Equal((11f, 11f), (loading.loadingFilesNum, loading.loadingFilesFin));
        for (int i = 0; i < 6; i++)
            Assert.True(HasCached($"extra{i}"), $"extra{i}");

        // A last event of its own marks the end of what the download sent.
        ZelvoQVSDK.instance!.DoNewUserLog(99, "", "");
        var types = new List<string>();
        // Requests arrive in their own time, so frames are stepped and the queue drained until the
        // marker 99 appears.
        Patience.Until(() =>
        {
            Step(seconds: 0);
            while (funnelLog.requests.TryDequeue(out LoopbackServer.Exchange? request))
                types.Add(request.path.Split("type=")[1].Split('&')[0]);
            return types.Contains("99");
        });
        // Arrival order is not guaranteed, so the types are sorted. Comparing the whole list also
        // catches an event sent twice.
        types.Sort(StringComparer.Ordinal);
        Assert.Equal(["6", "7", "99"], types);
    }

    /// <summary>
    /// The unit is chosen before rounding: 1048575 bytes are still below a megabyte, so they read
    /// 1024KB and not 1MB.
    /// </summary>
    [Theory]
    [InlineData(0L, "0bytes")]
    [InlineData(500L, "500bytes")]
    [InlineData(1023L, "1023bytes")]
    [InlineData(1024L, "1KB")]
    [InlineData(1536L, "1.5KB")]
    [InlineData(1048575L, "1024KB")]
    [InlineData(1048576L, "1MB")]
    [InlineData(1073741824L, "1GB")]
    [InlineData(5000000000L, "4.66GB")]
    public void Download_sizes_read_in_the_largest_unit_with_two_decimals(long size, string text) =>
        Assert.Equal(text, AssetUpdater.SizeText(size));

    /// <summary>
    /// A missing table or an unknown bundle counts as not cached.
    /// </summary>
    private static bool HasCached(string bundle) =>
        AssetManager.GetZelvoAssetTable()?.GetBundleInfo(bundle) is { fileExists: true };
}
