using Torvik;

/// <summary>
/// Boots the application from the first scene, opens the title page, and hands the game to the scripts when the player
/// taps to start. No member is registered for Lua: scripts reach the tap-to-start through the loading object.
/// </summary>
public sealed partial class VantleInitalize : Component
{
    /// <summary>The scene with the loading object, the canvases in front and the shared sound objects.</summary>
    public const string SharedScene = "DontDestroy";

    private const string VideoTemplate = "Prefabs/Login/VantleVideoPlayer";

    /// <summary>The live component; every new one takes over when its start routine begins.</summary>
    public static VantleInitalize? instance;

    /// <summary>The title page started the title music on the object "Music".</summary>
    public static bool isPlayMainBgm;

    /// <summary>The scene "DontDestroy" has been loaded.</summary>
    public static bool s_Prepared;

    /// <summary>The update, the Lua start and the persistent objects are done: a tap goes straight to "Ui_GameMain".</summary>
    public static bool s_LuaPrepared;

    /// <summary>The persistent objects have been set up; that happens once a process.</summary>
    public static bool s_DontDestroyPrepared;

    /// <summary>The source on "Music" that plays the title music.</summary>
    public AudioSource? audioSource;

    public SceneObject? m_Canvas;
    public SceneObject? m_ObjMain;
    public SceneObject? m_ObjWelcome;
    public SceneObject? m_ObjBackground;
    public SceneObject? m_ObjDownload;
    public Text? m_TxtID;

    protected override void Start() => StartRoutine(StartSteps());

    private IEnumerator StartSteps()
    {
        instance = this;
        m_Canvas ??= SceneObject.Find("Canvas");
        // Back in the first scene after a soft reset: everything but the title page is still there.
        if (ZorpaManager.isInit)
        {
            StartMainPageGate();
            yield return null;
            yield break;
        }

        StartFramework();
        yield return LoadSharedScene();
        StartPublisher();
        OpenVideoOrTitle();
        yield return null;
    }

    /// <summary>
    /// Reads the settings, creates the managers and tells the asset system and the updater where the content is. A scene
    /// that runs on its own does the same through <see cref="StandaloneStart"/>.
    /// </summary>
    public static void StartFramework()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Setting.Load();
        QConfig.Asset.useVersionAsFileName = Setting.ImpliesVersionedNames(Setting.cdnUrl);
        ZorpaManager.Start();
        AssetManager.Start(Setting.streamingAssetsPath, Setting.cdnUrl, Setting.downloadCachePath, Setting.shareImageCdnUrl,
            TableIn(Setting.streamingAssetsPath), TableIn(Setting.cdnUrl), TableIn(Setting.downloadCachePath));
        AssetUpdater.instance.Init(Setting.streamingAssetsPath, Setting.downloadCachePath, Setting.cdnUrl);

        static string TableIn(string? folder) => FileManager.PathCombine(folder, Setting.assetTableFileName);
    }

    /// <summary>Loads the shared objects next to the first scene, once a process, and keeps them across later loads.</summary>
    public static IEnumerator LoadSharedScene()
    {
        if (s_Prepared)
            yield break;

        SceneLoad load = SceneManager.LoadScene(SharedScene, LoadSceneMode.Additive);
        while (!load.isDone)
            yield return new WaitForEndOfFrame();
        s_Prepared = true;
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

    private static void StartPublisher()
    {
        if (Save2DB.publisher != "prasko")
            return;
        ZelvoQVSDK.Init();
        ZelvoQVSDK.instance.OrNull()?.DoNewUserLog(1, "", "");
    }

    // The preference is written before the video plays, so a run that ends during it opens the title page next time.
    private void OpenVideoOrTitle()
    {
        if (Preferences.GetInt("VantleVideo", 0) != 0)
        {
            StartMainPageGate();
            return;
        }

        Preferences.SetInt("VantleVideo", 1);
        OpenVideo();
    }

    private void OpenVideo()
    {
        // Only the video's end would open the title page.
        if (Resources.Load<SceneObject>(VideoTemplate) is not { } template)
        {
            Log.Error($"There is no video template {VideoTemplate}");
            StartMainPageGate();
            return;
        }
        Instantiate(template).transform.localScale = Vector3.one;
    }
}
