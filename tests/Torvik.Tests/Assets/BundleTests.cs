/*
 * Checks the life of asset bundles: download, digest check, shared loading, reference counts and
 * unloading. Tests start from InstallBuiltIn for packed content or InstallFromServer for a server,
 * then run tasks to their end with Succeed or Finish. The ui bundle depends on art/icons and holds
 * one reference on it while loaded, which the expected counts rest on. The length of
 * server.requests shows whether a bundle came over the network or from the cache.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Torvik.Tests;

public class BundleTests : ContentTest
{
    [Fact]
    public void A_template_with_a_sprite_from_an_enciphered_bundle_is_downloaded_shown_and_unloaded()
    {
        InstallFromServer();
        Load("- {name: Canvas, components: [Canvas]}");
        WeakReference texture = ShowCard();
        // One request each for ui and art/icons; the single reference is the one that ui holds.
        Assert.Equal((2, 1), (server.requests.Count, Bundle("art/icons").reference));
        Assert.Matches(@"/android/art/icons\.\d+\.bytes$", Bundle("art/icons").cachePath);
        // The cache keeps the bundle enciphered, so it must not open as a zip.
        Assert.Throws<InvalidDataException>(() => ZipFile.OpenRead(Bundle("art/icons").cachePath));

        Succeed(AssetManager.UnloadUnusedResources());
        Assert.False(Bundle("ui").loaded || Bundle("art/icons").loaded || AssetManager.GetAssetInfo(Card)!.loaded);
        // The bundles are gone, but the card on screen still holds its sprite and must go on
        // drawing.
        TakePicture().AssertAt(200, 100, Color.green);

        DestroyCard();
        // The step lets the destruction take effect before the next unload looks for unused
        // objects.
        Step();
        Succeed(AssetManager.UnloadUnusedResources());
        Assert.False(texture.IsAlive);
        ShowCard();
        // Still 2, because the second showing loads from the cached files.
        Assert.Equal(2, server.requests.Count);

        // Apart, so that no local variable keeps the objects alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference ShowCard()
        {
            SceneObject card = Object.Instantiate(Succeed(AssetManager.LoadGameObjectAsync(Card)).gameObject!, Find("Canvas").transform);
            TakePicture().AssertAt(200, 100, Color.green);
            return new WeakReference(card.GetComponent<Image>()!.sprite!.texture);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void DestroyCard() => Object.Destroy(Find("Card"));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.Desktop, true)]
    [InlineData(PlatformKind.Android, false)]
    [InlineData(PlatformKind.Android, true)]
    public void Packed_bundles_load_on_every_platform(PlatformKind kind, bool isListedAsLocal)
    {
        platform.kind = kind;
        InstallBuiltIn();
        if (isListedAsLocal)
        {
            // Listed files are read from the packed content although the table has them on the server.
            ZelvoPreDownload.arryLocalAssets = ["ui.vantle", "art/icons.bytes"];
            InstallPackedTable(QConfig.Asset.AssetPathType.AssetServer);
        }

        // Green lies in art/icons, so finding it shows that the dependency loaded along with ui.
        Assert.Equal("Green", Succeed(AssetManager.LoadGameObjectAsync(Card)).gameObject!.GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void Callers_share_one_load_and_unloading_runs_down_the_chain()
    {
        InstallFromServer();
        (AssetBundleInfo ui, AssetBundleInfo icons) = (Bundle("ui"), Bundle("art/icons"));
        Task load = ui.LoadAsync();
        Assert.Same(load, ui.LoadAsync());
        // The load has not finished, so this is refused and logged, and the load goes on
        // undisturbed.
        Assert.False(ui.Unload(true));
        Succeed(load);
        Succeed(ui.LoadAsync());
        Assert.Equal((1, 2), (icons.reference, server.requests.Count));
        Assert.False(icons.Unload(true));

        // This load is requested while ui is still loaded, and the unload comes before the task is
        // run to its end; it must then leave ui loaded again rather than report success for a
        // bundle that is gone.
        Task late = ui.LoadAsync();
        Assert.True(ui.Unload(true));
        Assert.Equal((0, false), (icons.reference, icons.loaded));
        Assert.True(Finish(late).success && ui.loaded);
        AssertErrors("Bundle ui cannot unload, it is not unused", "Bundle art/icons cannot unload, it is not unused");
    }

    [Fact]
    public void A_failed_load_gives_its_references_back_and_can_be_tried_again()
    {
        InstallFromServer();
        string file = ServerFile("art/icons");
        File.Move(file, files["away"]);

        AssertFailed(Finish(AssetManager.LoadAssetAsync(Card)),
            "Load asset failed\nLoad bundle failed, Load AssetBundle ui fialed\nDepend AssetBundle download failed \n"
            + $"Download AssetBundle failed, url:{Bundle("art/icons").url} \n");
        // A reference kept after the failure would leave a bundle that can no longer be unloaded.
        Assert.True(Bundle("ui").unused && Bundle("art/icons").unused);

        File.Move(files["away"], file);
        Succeed(AssetManager.LoadAssetAsync(Card));
        Assert.Equal(1, Bundle("art/icons").reference);
    }

    /// <summary>
    /// An empty file gives its own message instead of a digest failure. In all three cases the file
    /// must go, or the next load would meet the same damage again.
    /// </summary>
    [Theory]
    [InlineData("data", "altered", "MD5 check failed, expected")]
    [InlineData("art/icons", "altered", "MD5 check failed, expected")]
    [InlineData("data", "", "Can not load AssetServer bundle from")]
    public void A_damaged_cached_bundle_is_deleted_and_downloaded_again(string name, string damage, string error)
    {
        // The enciphered bundle keeps only its md5bytes.
        InstallFromServer(table => Regex.Replace(table, @"md5: .*\n(?=\s*md5bytes)", "md5: ''\n"));
        Succeed(new AssetBundleDownloadTask(name));
        File.WriteAllText(Bundle(name).cachePath, damage);

        AssertFailed(Finish(AssetManager.LoadAssetBundle(name)), error);
        Assert.False(Bundle(name).fileExists);
        Succeed(AssetManager.LoadAssetBundle(name));
    }

    [Fact]
    public void A_server_bundle_without_a_digest_is_neither_fetched_nor_loaded()
    {
        // The pattern needs a colon right after md5, so it blanks that key and leaves md5bytes
        // alone.
        InstallFromServer(table => Regex.Replace(table, "md5: .*", "md5: ''"));
        AssertFailed(Finish(AssetManager.DownloadAssetBundle("data")), "has no MD5");
        Assert.Empty(server.requests);

        // The bytes are the right ones this time, so the missing digest by itself must stop the
        // load.
        FileManager.SaveFile(File.ReadAllBytes(ServerFile("data")), Bundle("data").cachePath);
        AssertFailed(Finish(AssetManager.LoadAssetBundle("data")), "has no MD5");
    }

    [Theory]
    [InlineData("data", "data.vantle")]
    [InlineData("art/icons", "art/icons.bytes")]
    public void Bytes_that_are_no_bundle_fail_the_load(string name, string file)
    {
        InstallBuiltIn();
        files.Write($"app/StreamingAssets/android/{file}", "not a bundle");
        AssertFailed(Finish(AssetManager.LoadAssetBundle(name)), $"Create bundle from memory failed, name:{name}");
        AssertFailed(Finish(AssetManager.LoadAssetBundle("other")), "Can not find AssetBundle other");
        AssertFailed(Finish(new AssetBundleDownloadTask("other")), "not find AssetBundle info other");
    }

    [Fact]
    public void A_bundle_from_another_zip_tool_loads_and_its_faulty_files_say_why()
    {
        InstallBuiltIn();
        using (ZipArchive zip = ZipFile.Open(files["handmade.zip"], ZipArchiveMode.Create))
        {
            // The zip has a directory entry, a leading ./ and backslashes in a name; Note must
            // still be found under its plain path.
            zip.CreateEntry("Assets/");
            zip.CreateEntryFromFile(files[$"content/{Note}"], "./" + Note.Replace('/', '\\'));
            zip.CreateEntryFromFile(files.Write("bad", "components: [Nonsense]"), Card);
        }
        File.Copy(files["handmade.zip"], files["app/StreamingAssets/android/data.vantle"], overwrite: true);
        File.Copy(files["handmade.zip"], files["app/StreamingAssets/android/ui.vantle"], overwrite: true);

        Assert.Equal("面包", Succeed(AssetManager.LoadTextAsync(Note)).text);
        AssertFailed(Finish(AssetManager.LoadAssetAsync(Card)), $"Load sub asset failed, asset name:{Card}\n{Card}:1: there is no component");
    }
}
