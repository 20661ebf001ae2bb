/*
 * Checks the static AssetManager from the caller's side: typed loads, synchronous loads, built-in
 * resources, unloading with keep tags, and replacing the asset table. The constructor writes two
 * resource files and calls InstallBuiltIn, so each test starts with installed content. Tasks are
 * then run to their end with Succeed, or with Finish where a failure is expected. Messages are
 * compared exactly as they are spelt, so a change of wording in the manager shows up here.
 */
namespace Torvik.Tests;

public class AssetManagerTests : ContentTest
{
    public AssetManagerTests()
    {
        files.Write("content/Resources/Local/Hello.txt", "hello");
        files.Write("content/Resources/Local/Dot.png", Picture.Png(1, "r"));
        InstallBuiltIn();
    }

    [Fact]
    public void Typed_loads_pick_their_object_and_share_the_entrys_load()
    {
        // The three loads start before any of them is finished, so they overlap on one entry.
        AssetManager.LoadTextureTask texture = AssetManager.LoadTextureAsync(Icons);
        AssetManager.LoadSpriteTask whole = AssetManager.LoadSpriteAsync(Icons), part = AssetManager.LoadSpriteAsync(Icons, "Green");

        Assert.Equal(("Icons", "Green"), (Succeed(whole).sprite!.name, Succeed(part).sprite!.name));
        Assert.Same(Succeed(texture).texture, part.sprite!.texture);
        Assert.Equal("面包"u8.ToArray(), Succeed(AssetManager.LoadBinaryAsync(Note)).bytes);
        Assert.Equal("面包", AssetManager.LoadText(Note));

        Succeed(new AssetManager.LoadObjectTask(Card));
        // The copy must come out as an ordinary object, not as another template.
        Assert.False(AssetManager.Instantiate<SceneObject>(Card)!.isTemplate);
    }

    [Fact]
    public void A_typed_load_that_finds_the_wrong_thing_or_nothing_fails_and_spoils_nothing()
    {
        Assert.Equal("Asset not found Note", Finish(AssetManager.LoadSpriteAsync(Note)).error);
        Assert.Equal("Asset not found Blue", Finish(AssetManager.LoadSpriteAsync(Icons, "Blue")).error);
        Assert.Equal("Asset not found Blue", Finish(AssetManager.LoadSpriteAsync(Note, "Blue")).error);
        Assert.Equal("Asset not found Dot", Finish(AssetManager.LoadSpriteAsync("Local/Dot.png")).error);
        Assert.Equal("Asset type error, type is SceneObject, expect TextAsset", Finish(AssetManager.LoadTextAsync(Card)).error);

        // Once Note is loaded its type is known, and the sprite request that failed above as not
        // found now fails as a type error.
        Succeed(AssetManager.LoadTextAsync(Note));
        Assert.Equal("Asset type error, type is TextAsset, expect Sprite, Note", Finish(AssetManager.LoadSpriteAsync(Note)).error);
        Assert.Equal("Asset type error, type is TextAsset, expect GameObject", Finish(AssetManager.LoadGameObjectAsync(Note)).error);
    }

    [Fact]
    public void A_synchronous_load_needs_its_bundle_and_finding_nothing_spoils_nothing()
    {
        // The two nulls have different causes, an empty name and a bundle that is not loaded, and
        // log their errors in this order.
        Assert.Null(AssetManager.LoadAsset(""));
        Assert.Null(AssetManager.LoadSprite(Icons));
        AssertErrors("Can not load asset, asset name is null", $"{Icons} cannot load, need to load asset bundle first");

        Succeed(AssetManager.LoadAssetBundle("art/icons"));
        Succeed(AssetManager.LoadAssetBundle("data"));
        Assert.Equal("Icons", AssetManager.LoadSprite(Icons)!.name);
        Assert.Null(AssetManager.LoadText(Note));
        Assert.Contains($"{Note} load failed", logged);
        // The failed synchronous call must leave the entry loadable, so the same path then
        // succeeds asynchronously.
        Assert.Equal("面包", Succeed(AssetManager.LoadTextAsync(Note)).text);
    }

    [Fact]
    public void A_path_that_no_bundle_lists_comes_from_the_built_in_resources()
    {
        const string Bundled = "Assets/_Assets/Local/Hello.txt";
        // The synchronous call gives null for this path, while the asynchronous one finds the file
        // in the resources.
        Assert.Null(AssetManager.LoadText(Bundled));
        Assert.Equal("hello", Succeed(AssetManager.LoadTextAsync(Bundled)).text);
        Assert.Equal("Dot", AssetManager.LoadSprite("Local/Dot")!.name);

        Assert.Equal("Load asset failed\nCan not load asset Gone.txt from Resources", Finish(AssetManager.LoadAssetAsync("Gone.txt")).error);
        Assert.Equal("Load asset failed\nLoad asset fail, asset name is null", Finish(AssetManager.LoadAssetAsync(null)).error);
        AssertErrors("Get asset info fail, name is null");
    }

    /// <summary>
    /// The remaining names are bundles first, then assets. With ui tagged, art/icons stays as well
    /// because ui depends on it; unloading by name ignores both tags and drops ui and Note.
    /// </summary>
    [Theory]
    [InlineData("unused", "ui art/icons Note")]
    [InlineData("all", "ui art/icons Note")]
    [InlineData("by name", "art/icons Card")]
    [InlineData("sparing all", "ui art/icons data Card Note")]
    public void Keep_tags_protect_from_every_unloading_but_that_by_name(string how, string remaining)
    {
        Succeed(AssetManager.LoadAssetAsync(Card));
        Succeed(AssetManager.LoadAssetAsync(Note));
        AssetManager.SetAssetBundleKeepTag("ui", true);
        AssetManager.SetAssetKeepTag(Note, true);

        // The second argument of UnloadResources names what to spare: the UI folder keeps Card,
        // and an empty string keeps everything.
        if (how == "unused")
            Succeed(AssetManager.UnloadUnusedResources());
        else if (how == "all")
            AssetManager.UnloadAllResources();
        else
            AssetManager.UnloadResources("", how == "by name" ? "Assets/_Assets/UI" : "");

        Assert.Equal(remaining, string.Join(" ", [
            .. AssetManager.GetZelvoAssetTable()!.bundleDict.Values.Where(bundle => bundle.loaded).Select(bundle => bundle.name),
            .. new[] { Card, Note }.Where(path => AssetManager.GetAssetInfo(path)!.loaded).Select(Path.GetFileNameWithoutExtension)]));
        AssertErrors(how switch { "all" => [$"Cannot unload {Note}, loding ..."], "by name" => ["art/icons cannot unload"], _ => [] });
        AssetManager.SetAssetKeepTag(Note, false);
    }

    [Fact]
    public void Unloading_in_every_frame_does_not_take_a_loads_result_away()
    {
        AssetManager.LoadGameObjectTask load = AssetManager.LoadGameObjectAsync(Card);
        // The condition unloads before it looks at the load, so an unload falls into every step up
        // to the one where the load finishes.
        StepUntil(() =>
        {
            AssetManager.UnloadAllResources();
            return load.finish;
        });
        Assert.True(load.gameObject.Exists(), load.error);
    }

    [Fact]
    public void Scripts_can_read_the_servers_table_and_a_faulty_one_leaves_the_cached_copy()
    {
        const string Good = "asset_bundles: [{name: extra, size: 1, variant: '', version: 1, md5: a, dependencies: [data], assets: [Extra.txt]}]";
        string cached = files["data/android/asset_table.yml"];
        AssetManager.Start(Setting.streamingAssetsPath, server.url, "", "", AssetManager.streamingAssetsTablePath, $"{server.url}/t.yml", cached);
        // The local table comes first, as extra depends on data, which the server's table does not
        // list.
        Succeed(AssetManager.LoadLocalAssetTable());
        files.Write("server/t.yml", Good);
        Succeed(AssetManager.LoadServerAssetTable(download: true)!);
        // The dependency must be resolved to the bundle object already in use, not to a copy.
        Assert.Same(Bundle("data"), ((BundleAssetInfo)AssetManager.GetAssetInfo("Extra.txt")!).bundleInfo.dependBundleDict["data"]);

        files.Write("server/t.yml", "<html>");
        AssertFailed(Finish(AssetManager.LoadServerAssetTable(download: true)!), "asset_table.yml:1:");
        files.Write("server/t.yml", "");
        AssertFailed(Finish(AssetManager.LoadServerAssetTable(download: true)!), "asset table is null or empty");
        // Both faulty downloads failed, so the cached file must still hold the last good text.
        Assert.Equal(Good, File.ReadAllText(cached));
    }
}
