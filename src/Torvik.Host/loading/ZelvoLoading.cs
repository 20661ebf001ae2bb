using Torvik;

/// <summary>
/// The game's one loading object: its loading screens, their progress bars and the file-load queue. Scripts open a
/// screen of a mode under a tag and end the tag; a screen closes when no tag is left and every pushed task has ended.
/// </summary>
public sealed partial class ZelvoLoading : Component
{
    /// <summary>The loading object of the running game, set when it is created.</summary>
    public static ZelvoLoading? loading;

    /// <summary>0 no opening; 1 a full, role or ship screen is opening; 2 a full screen was asked for while one closed.</summary>
    public static int isLoad;

    // The host reads neither; scripts keep their choices in them.
    public static bool isShowBar = true;
    public static bool isShowPercent = true;

    /// <summary>Whether the full screen shows its notice line.</summary>
    public static bool isShowFullRemind = true;

    /// <summary>The Lua object of the class "ZelvoLoadingLua", which receives the hooks.</summary>
    public LuaTable? loadingLua;

    /// <summary>The current mode; null when idle.</summary>
    public string? nowLoadingMode;

    /// <summary>The title that the bars show.</summary>
    public string showLoadingTitle = VantleSetup.MSG_LOADING_TITLE_DEFAULT;

    /// <summary>The open tags, in the order they came, each once.</summary>
    public List<string> listOpen = [];

    /// <summary>Tasks that hold the close; made at the first push.</summary>
    public List<Task>? listTask;

    public LoadingStatus status = LoadingStatus.ENDING;

    /// <summary>The tag whose end last started a close.</summary>
    public string? saveLastEnd;

    /// <summary>Called once the screen being opened is up.</summary>
    public LuaFunction? beginBack;

    /// <summary>Called, in the order they came, after the next close.</summary>
    public Queue<LuaFunction>? endBack;

    /// <summary>The active scene's name as last seen.</summary>
    public string? nowSceneName;

    /// <summary>The bakery's controller; only whether it is there counts.</summary>
    public LuaComponent_FixedUpdate? bakeryController;

    /// <summary>Keep a blocker up after the next full or role screen, held by <see cref="blockAfterLoadingName"/>.</summary>
    public bool isBlockAfterLoading;

    public string? blockAfterLoadingName;

    /// <summary>The full screen's touch area.</summary>
    public SceneObject? loadingClickRect;

    /// <summary>While set, after a screen has closed, click components drop their clicks.</summary>
    public bool stopZelvoClick;

    /// <summary>Frames of one click guard.</summary>
    public int defaultWaitZelvoClick = 10;

    /// <summary>Frames of the running guard; setting it lower ends the guard early.</summary>
    public int waitZelvoClick = 5;

    /// <summary>The current mode, or null when no screen is up or only the after-loading block is.</summary>
    public string? GetLoadingMode() => nowLoadingMode == "blockFake" ? null : nowLoadingMode;

    /// <summary>Does nothing; scripts still call it.</summary>
    public void UpdateDisplay(string? msg)
    {
    }

    /// <summary>
    /// Back to idle, without touching the screens: used at creation and by the soft reset, which ends the ship screen
    /// afterwards and so must not let it start a music change that the game before the reset asked for.
    /// </summary>
    public void ResetLoadingVar()
    {
        status = LoadingStatus.ENDING;
        isLoad = 0;
        beginBack = null;
        endBack = null;
        nowLoadingMode = null;
        changeMusic = null;
        changeMusicTime = 1;
        ClearBlockAfterLoading();
    }

    protected override void Awake()
    {
        loading = this;
        ResetLoadingVar();
        CreateFileQueue();
        FindScreens();
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        MoveRemindAboveInset();
    }

    protected override void Update()
    {
        StartWaitingFile();
        FollowScene();
        SyncWorldBlocker();
        if (!HoldsForTasks() && status == LoadingStatus.WAIT_FOR_CLOSE && !StartClose())
            return;
        StepBar();
    }

    protected override void FixedUpdate()
    {
        if (SceneManager.activeScene.name != "Main")
            CallLuaFunction("UpdateTimeShow");
    }

    protected override void OnDestroy()
    {
        if (loading == this)
            loading = null;
    }
}
