namespace Torvik;

/// <summary>
/// Starts the framework and the main script on the content that is packed with the application, with no title page and
/// no update. A scene that carries it can be run on its own.
/// </summary>
public sealed class OfflineStart : Component
{
    private const string MainScript = "Assets/_Assets/Lua/AppDelegate";

    /// <summary>Reads the settings, creates the managers and tells the asset system where the content is.</summary>
    public static void StartFramework()
    {
        Setting.Load();
        QConfig.Asset.useVersionAsFileName = Setting.ImpliesVersionedNames(Setting.cdnUrl);
        ZorpaManager.Start();
        AssetManager.Start(Setting.streamingAssetsPath, Setting.cdnUrl, Setting.downloadCachePath, Setting.shareImageCdnUrl,
            TableIn(Setting.streamingAssetsPath), TableIn(Setting.cdnUrl), TableIn(Setting.downloadCachePath));

        static string TableIn(string? folder) => FileManager.PathCombine(folder, Setting.assetTableFileName);
    }

    protected override void Start()
    {
        if (ZorpaManager.isInit)
            return;

        StartFramework();
        TaskManager.CoroutineTask(StartLua);
    }

    private static IEnumerator StartLua()
    {
        var table = new AssetTableLocalTask(AssetManager.streamingAssetsTablePath, AssetPathType.StreamingAssets);
        yield return Await(table.Start());
        AssetManager.instance?.Setup(table.assetTable);

        yield return Await(AssetManager.LoadAssetBundle(Setting.luaAssetBundleName));
        yield return Await(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        LuaEngine.DoFile(MainScript);
    }

    private static IEnumerator Await(Task task) => task.Fail(_ => Log.Error(task.error)).WaitForFinish();
}
