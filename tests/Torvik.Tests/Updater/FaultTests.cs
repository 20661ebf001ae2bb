/*
 * Checks that an update recovers from interruption, stale or lost files, a dead server and damaged
 * content. Each test publishes an update, breaks something in the server folder, the cache or the
 * connection, and starts again. Success is judged by the version the scripts report, and in places
 * by the cached bytes. Errors are expected on the way, so the tests state which ones are
 * acceptable.
 */
namespace Torvik.Tests;

public sealed class FaultTests : UpdaterTest
{
    [Fact]
    public void An_update_stopped_at_any_frame_is_finished_by_the_next_start()
    {
        versionFreeNames = true;
        Publish(AssetUpdateType.Silent);
        // Stops at frames 1, 4, 7 and so on up to 37, to hit different stages of the update. The
        // cache is deleted first, so each round starts with nothing left from the one before.
        for (int frames = 1; frames < 40; frames += 3)
        {
            if (Directory.Exists(files["data/android"]))
                Directory.Delete(files["data/android"], recursive: true);
            Start();
            Step(frames, seconds: 0);
            // If the scripts already started before the stop, the download that follows them is
            // part of the round too.
            if (done.Contains("lua"))
                DownloadFromLua();

            // Starting again without clearing the cache is the point of the test: whatever the
            // stopped run left must be accepted or replaced.
            Start();
            RunToLua();
            DownloadFromLua();
            Assert.Equal(("two", New), (runningVersion, updater.version));
            AssertErrorsWhere(error => error.Contains("MD5 check failed", StringComparison.Ordinal) || error.Contains("Invalid manager", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_cached_file_of_the_old_version_counts_as_missing_and_one_lost_at_the_lua_start_comes_again()
    {
        // With names that do not change between versions, a file's presence says nothing about its
        // version, so its content has to decide.
        versionFreeNames = true;
        Publish(AssetUpdateType.Silent);

        // The old version's scripts, from the server, lie in the cache under the same name as the new ones.
        files.Write("data/android/lua.vantle", File.ReadAllBytes(files["server/android/1.0/0/0/lua.vantle"]));
        files.Write("data/android/cake.vantle", File.ReadAllBytes(files["server/android/1.0/0/0/cake.vantle"]));
        Start();
        RunToLua();
        Assert.Equal("two", runningVersion);
        DownloadFromLua();
        // Compares bytes, because the stale file has the right name and would pass a check for
        // existence.
        Assert.Equal(File.ReadAllBytes(files["server/android/1.0/0/1/cake.vantle"]), File.ReadAllBytes(files["data/android/cake.vantle"]));

        // With no update offered any more, the installed version's own folder gives back a lost bundle.
        File.WriteAllText(files["server/android/1.0/update.json"], """{"versions": []}""");
        File.Delete(files["data/android/lua.vantle"]);
        Start();
        RunToLua();
        Assert.Equal("two", runningVersion);
    }

    [Fact]
    public void A_server_that_is_down_leads_to_the_retry_prompt_with_its_code_and_on_once_it_is_back()
    {
        Publish(AssetUpdateType.Silent);
        StopServer();
        Start();
        RunUntil(() => PromptText.Length > 0);
        Assert.EndsWith($"{VantleSetup.MSG_NO_NETWORK_ERRORCODETEXT}[70003]", PromptText);
        // The server has to be back before the prompt is answered, or the retry would meet the
        // same failure.
        StartServer();
        Answer("Btn_Ok");
        RunToLua();
        Assert.Equal("two", runningVersion);
        AssertErrorsWhere(error => error.Length > 0);
    }

    [Fact]
    public void A_wrong_table_or_bundle_on_the_server_leads_to_the_retry_prompt_until_it_is_mended()
    {
        Publish(AssetUpdateType.Silent);
        string table = files["server/android/1.0/0/1/asset_table.yml"];
        string lua = Directory.GetFiles(files["server/android/1.0/0/1"], "lua*")[0];
        (string text, byte[] scripts) = (File.ReadAllText(table), File.ReadAllBytes(lua));
        // Without the table the update fails with 70000. The table is then restored and the bundle
        // damaged before the answer, so the retry gets one stage further and fails with 70001.
        File.Delete(table);
        Start();
        RunUntil(() => PromptText.Contains("[70000]"));
        File.WriteAllText(table, text);
        File.WriteAllBytes(lua, [1, 2, 3]);
        Answer("Btn_Ok");
        // Waiting for the code, not just for a prompt, tells this failure from the previous one.
        RunUntil(() => PromptText.Contains("[70001]"));
        File.WriteAllBytes(lua, scripts);
        Answer("Btn_Ok");
        RunToLua();
        Assert.Equal("two", runningVersion);
        AssertErrorsWhere(error => error.Length > 0);
    }
}
