namespace Torvik;

/// <summary>
/// Starts the framework and the main script on the content that is packed with the application, with no title page and
/// no update. A scene that carries it can be run on its own: it also brings the objects that every scene shares.
/// </summary>
public sealed class OfflineStart : Component
{
    private const string MainScript = "Assets/_Assets/Lua/AppDelegate";

    /// <summary>The scene with the loading object, the canvases in front, the log console and the frame-rate label.</summary>
    private const string SharedScene = "DontDestroy";

    private const string LoadingLuaClass = "ZelvoLoadingLua";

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
        // The title page would show the updated content's version; offline, the packed content is the one that runs.
        Save2DB.appversion = Setting.appVersion;
        TaskManager.CoroutineTask(StartLua);
    }

    private static IEnumerator StartLua()
    {
        yield return LoadSharedScene();

        var table = new AssetTableLocalTask(AssetManager.streamingAssetsTablePath, AssetPathType.StreamingAssets);
        yield return Await(table.Start());
        AssetManager.instance?.Setup(table.assetTable);

        yield return Await(AssetManager.LoadAssetBundle(Setting.luaAssetBundleName));
        yield return Await(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        LuaEngine.DoFile(MainScript);
        ConnectLoadingLua();
    }

    /// <summary>Loads the shared objects next to the first scene and keeps them across the loads of others.</summary>
    private static IEnumerator LoadSharedScene()
    {
        SceneLoad load = SceneManager.LoadScene(SharedScene, LoadSceneMode.Additive);
        yield return load;
        if (load.error != null)
            yield break;

        foreach (Scene scene in SceneManager.scenes)
        {
            if (scene.name != SharedScene)
                continue;
            foreach (SceneObject root in scene.GetRootObjects())
                DontDestroyOnLoad(root);
        }
    }

    /// <summary>Gives the loading object its Lua class, whose instance receives the loading screens' hooks.</summary>
    private static void ConnectLoadingLua()
    {
        if (ZelvoLoading.loading.OrNull() is not { } loading)
        {
            Log.Error($"The scene {SharedScene} has no loading object to connect to {LoadingLuaClass}");
            return;
        }

        var component = loading.gameObject.AddComponent<LuaComponent>();
        component.ConnectLuaClass(LoadingLuaClass);
        loading.loadingLua = component.luaClassObject;
    }

    private static IEnumerator Await(Task task) => task.Fail(_ => Log.Error(task.error)).WaitForFinish();
}
