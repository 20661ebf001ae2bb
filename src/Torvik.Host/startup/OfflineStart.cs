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

    private const string AudioRootTemplate = "Assets/_Assets/Prefabs/Quorbel.prefab";

    private const string AudioLuaClass = "ZelvoAudio";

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
        yield return MakeAudioRoot();
    }

    /// <summary>
    /// Makes the audio root "Quorbel" from its template, keeps it, and gives it its Lua class when the scripts have one.
    /// Without the template the game goes on silent.
    /// </summary>
    private static IEnumerator MakeAudioRoot()
    {
        ZelvoLoading.loading.OrNull()?.AddLoadingFilesNum(1);
        ZelvoLog.print("Login", "掛Quorbel Prefab");
        ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(AudioRootTemplate, "GameObject", 1);
        if (handle != null)
            yield return handle.WaitForFinish();
        if (handle?.asset is SceneObject template && template.Exists())
        {
            SceneObject root = Instantiate(template);
            root.name = "Quorbel";
            ZelvoMusic.instance = root.GetComponent<ZelvoMusic>();
            ZelvoSound.instance = root.GetComponent<ZelvoSound>();
            ZelvoVoice.instance = root.GetComponent<ZelvoVoice>();
            DontDestroyOnLoad(root);
        }
        ZelvoLoading.loading.OrNull()?.AddLoadingFilesFin();

        if (SceneObject.Find("Quorbel") is { } audio && LuaEngine.GetGlobalObject(AudioLuaClass) is LuaTable)
            audio.AddComponent<LuaComponent>().ConnectLuaClass(AudioLuaClass);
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
