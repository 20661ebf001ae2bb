namespace Torvik.Tests;

public sealed class RouteTests : UpdaterTest
{
    [Fact]
    public void Without_an_update_the_packed_content_runs_and_the_run_is_complete()
    {
        Publish(AssetUpdateType.Silent);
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

    [Theory]
    [InlineData(AssetUpdateType.Choose, "Btn_Ok", "two")]
    [InlineData(AssetUpdateType.Choose, "Btn_Cancel", "one")]
    [InlineData(AssetUpdateType.Silent, null, "two")]
    public void An_accepted_or_silent_update_runs_the_new_scripts_and_keeps_its_version_after_the_download(
        AssetUpdateType type, string? answer, string expected)
    {
        Publish(type);
        Start();
        if (answer != null)
        {
            RunUntil(() => PromptText.Length > 0);
            Assert.Contains("(4个档案)", PromptText);
            Answer(answer);
        }
        RunToLua();
        Assert.Equal(expected, runningVersion);
        Assert.Null(ZelvoPopup.instance.OrNull());

        DownloadFromLua();
        bool isApplied = expected == "two";
        Assert.Equal(isApplied, LuaEngine.GetGlobalObject("wasDownload"));
        Assert.Equal(AssetUpdater.AssetUpdateState.Complete, updater.updateState);
        Assert.Equal(isApplied, File.Exists(versionFile));

        // The next start, with the update still offered, asks again only if it was declined.
        Start();
        if (!isApplied)
        {
            RunUntil(() => PromptText.Length > 0);
            Answer("Btn_Cancel");
        }
        RunToLua();
        Assert.Equal(expected, runningVersion);
        Assert.Equal(isApplied ? New : Old, updater.version);
    }

    [Fact]
    public void A_declined_forced_update_suspends_and_the_next_run_asks_again()
    {
        Publish(AssetUpdateType.Force);
        Start();
        RunUntil(() => PromptText.Length > 0);
        Answer("Btn_Cancel");
        Assert.Equal(["suspend"], done);
        Assert.Equal(AssetUpdater.AssetUpdateState.Suspend, updater.updateState);

        updater.Run(() => done.Add("suspend again"), () => done.Add("lua"));
        RunUntil(() => PromptText.Length > 0);
        Answer("Btn_Ok");
        RunToLua();
        Assert.Equal(["suspend", "lua"], done);
        Assert.Equal("two", runningVersion);
        DownloadFromLua();
        Assert.Equal(New, AssetUpdater.instance.version);
    }

    [Fact]
    public void Choose_with_everything_in_the_cache_asks_nothing_and_keeps_the_version()
    {
        Publish(AssetUpdateType.Choose);
        foreach (string file in Directory.GetFiles(files["server/android/1.0/0/1"], "*.vantle"))
            files.Write($"data/android/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        Start();
        RunToLua();
        Assert.Equal("two", runningVersion);
        Assert.False(updater.isDownload);
        Assert.True(File.Exists(versionFile));
    }

    [Fact]
    public void A_new_big_number_shows_only_the_reinstall_prompt()
    {
        Publish(AssetUpdateType.Silent);
        File.WriteAllText(files["server/android/1.0/update.json"],
            """{"versions": [{"version": "1.0.0.0", "updateVersion": "2.0.0.0", "updateType": 2}]}""");
        Start();
        RunUntil(() => PromptText.Length > 0);
        Step(10);
        Assert.Equal(VantleSetup.MSG_UPDATE_CONTENT, PromptText);
        Assert.Empty(done);
        Answer("Btn_Ok");
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void An_unknown_update_type_counts_as_none()
    {
        Publish(AssetUpdateType.Silent);
        File.WriteAllText(files["server/android/1.0/update.json"],
            """{"versions": [{"version": "1.0.0.0", "updateVersion": "1.0.0.1", "updateType": 9}]}""");
        Start();
        RunToLua();
        Assert.Equal("one", runningVersion);
        AssertErrors("unknown updateType 9");
    }
}
