namespace Torvik.Tests;

public sealed class PreDownloadTests : UpdaterTest
{
    [Fact]
    public void The_summary_lists_what_the_cache_lacks_under_the_prefixes_and_the_download_fetches_it_once()
    {
        extraBundles = 2;
        // The update's table names the optional bundles; the scripts' own download has not run.
        Publish(AssetUpdateType.Silent);
        Start();
        RunToLua();
        AssetTable table = AssetManager.GetZelvoAssetTable()!;
        AssetBundleInfo cached = table.GetBundleInfo("extra1")!;
        files.Write($"data/android/{cached.rawUrl}", File.ReadAllBytes(files[$"server/android/1.0/0/1/{cached.rawUrl}"]));
        Load("- {name: Ui_Download, rect: {sizeDelta: [60, 30]}, components: [Image, Button, ZelvoPreDownload]}");
        ZelvoPreDownload pre = ZelvoPreDownload.instance!;
        Button button = Find<Button>("Ui_Download");
        // A map's values count as prefixes as well as an array's; "lua" is packed and never listed.
        LuaEngine.mainState!.DoString("prefixes = { a = 'ca', b = 'ex', c = 'lu' }");
        pre.SetBoundlePath((LuaTable)LuaEngine.GetGlobalObject("prefixes")!);

        RunRoutine(pre.SummaryPreDownloadSize());
        Assert.Equal(["cake", "extra0"], pre.arryDownloads!);
        Assert.Equal((2L, table.GetBundleInfo("cake")!.size + table.GetBundleInfo("extra0")!.size), (pre.totalCount, pre.totalSize));
        Assert.True(button.interactable);

        RunRoutine(pre.StartPreDownload());
        Assert.False(button.interactable);
        Assert.True(table.GetBundleInfo("cake")!.fileExists && table.GetBundleInfo("extra0")!.fileExists);
        Assert.False(table.GetBundleInfo("pie")!.fileExists);
        Assert.Equal((0L, 0L), (pre.totalCount, pre.totalSize));

        // Nothing is left: the next summary keeps the button off, and a download without a summary does nothing.
        RunRoutine(pre.SummaryPreDownloadSize());
        Assert.Empty(pre.arryDownloads!);
        Assert.False(button.interactable);
        RunRoutine(pre.StartPreDownload());
        Assert.Throws<ArgumentException>(() => pre.SetBoundlePath((LuaTable)LuaEngine.mainState!.DoString("return { 'ca', 5 }")!));
    }

    private void RunRoutine(System.Collections.IEnumerator steps)
    {
        Routine routine = updater.StartRoutine(steps);
        RunUntil(() => routine.isDone);
    }
}
