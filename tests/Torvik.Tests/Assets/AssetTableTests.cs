/*
 * Checks how asset tables are read, merged and analysed, and how AssetUpdater picks a version and
 * an update type. Tables are mostly built as YAML text by Table and Entry, then parsed directly or
 * written to a file that a local and a remote task load. After a Merge the tests call Analyse
 * before they look at assets and dependencies, and it is there that missing dependencies and
 * cycles come to light.
 */
using static Torvik.QConfig.Asset.AssetPathType;

namespace Torvik.Tests;

public class AssetTableTests : HostTest
{
    [Fact]
    public void A_merge_takes_the_second_tables_bundle_only_when_its_version_differs()
    {
        var packed = new AssetTable();
        // The name old appears twice; the first entry, version 1, stays and the second is
        // reported.
        packed.FromYaml(Table(Entry("lua", 5, assets: "shared"), Entry("same", 5), Entry("old", 1), Entry("old", 2)), StreamingAssets);
        AssetTable remote = AssetTable.CreateFromJson("""
            {"bundles": [{"name": "new", "assets": ["shared"], "depends": ["lua", "gone"]}, {"name": "same", "version": 5}, {"name": "lua", "version": 4}]}
            """, AssetServer);

        AssetTable merged = AssetTable.Merge(AssetTable.Merge(null, packed), remote);
        merged.Analyse();

        // Different does not mean newer: lua goes from 5 down to 4 and keeps its place, while same
        // has version 5 on both sides and stays with the first table.
        Assert.Equal(["lua 4 AssetServer", "same 5 StreamingAssets", "old 1 StreamingAssets", "new 0 AssetServer"],
            merged.bundleDict.Values.Select(bundle => $"{bundle.name} {bundle.version} {bundle.pathType}"));
        // The lua that listed shared has been replaced by one without assets, so shared now
        // belongs to new.
        Assert.Same(remote.GetBundleInfo("new"), ((BundleAssetInfo)merged.GetAssetInfo("shared")!).bundleInfo);
        Assert.Same(remote.GetBundleInfo("lua"), Assert.Single(merged.GetBundleInfo("new")!.dependBundleDict.Values));
        AssertErrors("Repeated bundle old", "Can not find depend bundle gone from depend list of new");
    }

    [Theory]
    [InlineData("name: b", "name: ../b", "'../b' does not name a file inside")]
    [InlineData("name: b", "name: /etc/b", "does not name a file inside")]
    [InlineData("name: b", @"name: '..\b'", "does not name a file inside")]
    [InlineData("name: b", "name: ''", "does not name a file inside")]
    [InlineData("dependencies: []", "dependencies: [a]", "cycle: a -> b -> a")]
    [InlineData("dependencies: []", "dependencies: [b]", "cycle: b -> b")]
    [InlineData("version: 2", "version: new", "asset_table.yml:3: a whole number is expected")]
    [InlineData("version: 2,", "", "asset_table.yml:3: the key 'version' is missing")]
    [InlineData("asset_bundles", "bundles", "the key 'asset_bundles' is missing")]
    [InlineData("dependencies: []", "dependencies: [", "bad YAML")]
    public void A_faulty_table_fails_its_task_and_adds_nothing(string sound, string faulty, string cause)
    {
        string path = files.Write("server/table.yml", Table(Entry("a", 1, needs: "b"), Entry("b", 2)).Replace(sound, faulty));

        AssetTableLocalTask local = Finish(new AssetTableLocalTask(path, AssetServer));
        AssetTableRemoteTask remote = Finish(new AssetTableRemoteTask($"{server.url}/table.yml"));

        AssertFailed(local, cause);
        AssertFailed(remote, cause);
        // After a failure the local task still has an empty table, while the remote one has null.
        Assert.Empty(local.assetTable.bundleDict);
        Assert.Null(remote.assetTable);
    }

    /// <summary>
    /// Both sizes are outside the signed 64-bit range; -1e19 lies just below its minimum of about
    /// -9.22e18.
    /// </summary>
    [Theory]
    [InlineData("1e300")]
    [InlineData("-1e19")]
    public void A_number_beyond_range_in_a_json_table_is_a_content_fault(string size)
    {
        var table = new AssetTable();
        var failure = Assert.Throws<ContentException>(
            () => table.FromJson($$"""{"bundles": [{"name": "a", "size": {{size}}}]}""", AssetServer));

        Assert.Contains("asset table", failure.Message);
        Assert.Empty(table.bundleDict);
    }

    [Fact]
    public void A_missing_table_is_empty_when_local_and_a_failure_when_remote()
    {
        Assert.Empty(Succeed(new AssetTableLocalTask(files["gone.yml"], StreamingAssets)).assetTable.bundleDict);
        Assert.Equal(["asset table is null or empty"], logged);
        AssertFailed(Finish(new AssetTableRemoteTask($"{server.url}/gone.yml")), "404");
    }

    [Fact]
    public void A_cycle_that_only_the_merge_makes_leaves_nobody_waiting()
    {
        // Neither table has a cycle by itself. The merge keeps a from the first, as its version is
        // 1 in both, and takes b from the second, as 2 differs from 1; a then needs b and b needs
        // a.
        AssetTable first = new(), second = new();
        first.FromYaml(Table(Entry("a", 1, needs: "b"), Entry("b", 1)), StreamingAssets);
        second.FromYaml(Table(Entry("a", 1), Entry("b", 2, needs: "a")), StreamingAssets);
        AssetTable merged = AssetTable.Merge(first, second);
        merged.Analyse();

        AssertErrors("cycle: a -> b -> a");
        // A download that waited for its dependencies round the cycle would never finish.
        Succeed(merged.GetBundleInfo("a")!.Download());
    }

    [Theory]
    [InlineData("1.0.3.0", "1.0.10.0", ", 'updateType': 1", AssetUpdateType.Force, null)]
    [InlineData("1.0.3.0", "1.1.0.0", "", AssetUpdateType.Choose, null)]
    [InlineData("1.0.3.0", "2.0.0.0", ", 'updateType': 2", AssetUpdateType.Reinstall, null)]
    [InlineData("1.0.3.0", "1.0.03.0", ", 'updateType': 2", AssetUpdateType.None, null)]
    [InlineData("1.0.03.0", "1.0.4.0", "", AssetUpdateType.None, null)]
    [InlineData("1.0.3.0", "1.0.2.9", "", AssetUpdateType.None, "update version 1.0.2.9 is less than current version 1.0.3.0")]
    [InlineData("other", "1.0.x.0", "", AssetUpdateType.None, "invalidate version : 1.0.x.0")]
    [InlineData("1.0.3.0", "1.0.4.0", "}, {'version': '1.0.3.0', 'updateType': 1", AssetUpdateType.Choose, "find same key : 1.0.3.0")]
    [InlineData("1.0.3.0", "1.0.4.0", ", 'updateType': 1e30", AssetUpdateType.None, "out of range")]
    [InlineData("1.0.3.0", "1.0.4.0", "cut", AssetUpdateType.None, "not a JSON object")]
    public void The_update_description_decides_the_update(string from, string to, string more, AssetUpdateType expected, string? error)
    {
        // The bare 7 is no version entry and must be skipped without an error. The text in more
        // lands inside the entry, so it can add a key, close the entry and open another, or break
        // the JSON.
        files.Write("server/1.0/update.json", $"{{'versions': [7, {{'version': '{from}', 'updateVersion': '{to}'{more}}}]}}".Replace('\'', '"'));
        files.Write("data/version.json", "\uFEFF{\"version\": \"1.0.3.0\"}");
        AssetUpdater updater = AssetUpdater.instance;
        updater.Init("", files["data"], server.url);
        updater.OnUpdateConfigComplete(Succeed(updater.RequestUpdateConfig()));

        Assert.Equal(expected, updater.updateType);
        AssertErrors(error == null ? [] : [error]);
    }

    /// <summary>
    /// An empty version, cut JSON and an empty file are equally unusable; a placeholder left in the
    /// setting gives 1.0.0.0.
    /// </summary>
    [Theory]
    [InlineData("""{"version": ""}""", "2.1.0.0", "2.1.0.0")]
    [InlineData("""{"vers""", "2.1.0.0", "2.1.0.0")]
    [InlineData("", "%app_version%", "1.0.0.0")]
    public void Without_a_usable_version_file_the_setting_gives_the_version(string versionFile, string setting, string expected)
    {
        LoadSettings($"app_version: {setting}");
        files.Write("data/version.json", versionFile);
        AssetUpdater.instance.Init("", files["data"], "");
        Assert.Equal(expected, AssetUpdater.instance.version);
    }

    private static string Table(params string[] entries) => "asset_bundles:\n" + string.Join("\n", entries);

    private static string Entry(string name, int version, string needs = "", string assets = "") =>
        $"- {{name: {name}, version: {version}, size: 1, variant: , md5: a, dependencies: [{needs}], assets: [{assets}]}}";
}
