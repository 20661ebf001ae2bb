/*
 * Runs the updater against a server whose list of versions is empty and checks that the packed
 * content starts without a download.
 */
namespace Torvik.Tests;

public sealed class RouteTests : UpdaterTest
{
    [Fact]
    public void Without_an_update_the_packed_content_runs_and_the_run_is_complete()
    {
        Publish(AssetUpdateType.Silent);
        // Replaces the list after Publish and before Start, so the run finds no version to move
        // to.
        File.WriteAllText(files["server/android/1.0/update.json"], """{"versions": []}""");
        Start();
        RunToLua();

        Assert.Equal(("one", AssetUpdater.AssetUpdateState.Complete), (runningVersion, updater.updateState));
        Assert.False(updater.isDownload);
        Assert.NotNull(Find("Save2DB").GetComponent<LuaComponent_Update_Fixed>());
        Assert.NotNull(ZelvoLoading.loading!.loadingLua);
        Assert.False(File.Exists(versionFile));

        // A second run, as after a soft reset, only calls back.
        updater.Run(null, () => done.Add("again"));
        Step();
        Assert.Equal(["lua", "again"], done);
    }
}
