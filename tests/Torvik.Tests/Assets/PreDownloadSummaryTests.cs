/*
 * Checks how the pre-download component picks bundles by name prefix, leaves out those already on
 * disk and adds up the rest, and how the static list of local assets is asked. It needs the
 * server's table installed first, since names, sizes and file names come from it.
 */
namespace Torvik.Tests;

public sealed class PreDownloadSummaryTests : ContentTest
{
    [Fact]
    public void The_summary_lists_the_missing_bundles_of_the_allowed_prefixes_and_enables_the_button()
    {
        InstallFromServer();
        // Puts "data" in place as if downloaded, so its prefix "da" matches but it is not listed.
        files.Write($"data/android/{Bundle("data").rawUrl}", File.ReadAllBytes(ServerFile("data")));
        var holder = new SceneObject("PreDownload");
        Button button = holder.AddComponent<Button>();
        ZelvoPreDownload preDownload = holder.AddComponent<ZelvoPreDownload>();
        Assert.False(preDownload.IsAllowPreDownload("ui"));

        // Values under other keys than the array's count as prefixes too.
        preDownload.SetBoundlePath((LuaTable)luaNotes.lua.DoString("return {'art', 'da', extra = 'lu'}")!);
        Assert.Equal(["art", "da", "lu"], preDownload.arryAllows);
        // One MoveNext runs the routine up to its first yield, with no frame stepped.
        preDownload.SummaryPreDownloadSize().MoveNext();

        Assert.Equal(["art/icons", "lua"], preDownload.arryDownloads);
        Assert.Equal((Bundle("art/icons").size + Bundle("lua").size, 2L), (preDownload.totalSize, preDownload.totalCount));
        Assert.True(button.interactable);
        Assert.False(ZelvoPreDownload.IsLocalAssets(Bundle("ui").rawUrl));

        ZelvoPreDownload.arryLocalAssets = [Bundle("ui").rawUrl];
        Assert.True(ZelvoPreDownload.IsLocalAssets(Bundle("ui").rawUrl));
        Assert.Contains($"<color=cyan>本地端檔案== {Bundle("ui").rawUrl} </color> ", logged);
        // The list is static and would outlast this test.
        ZelvoPreDownload.arryLocalAssets = null;
    }
}
