/// <summary>
/// Boots the application from the first scene, opens the title page, and hands the game to the scripts when the player
/// taps to start.
/// </summary>
public sealed partial class VantleInitalize : Component
{
    /// <summary>The live component; every new one takes over when its start routine begins.</summary>
    public static VantleInitalize? instance;

    /// <summary>The title page started the title music on the object "Music".</summary>
    public static bool isPlayMainBgm;

    public static bool s_Prepared;
    public static bool s_LuaPrepared;
    public static bool s_DontDestroyPrepared;

    /// <summary>The source on "Music" that plays the title music.</summary>
    public AudioSource? audioSource;

    public SceneObject? m_Canvas;
    public SceneObject? m_ObjMain;
    public SceneObject? m_ObjWelcome;
    public SceneObject? m_ObjBackground;
    public SceneObject? m_ObjDownload;
    public Text? m_TxtID;

    /// <summary>Builds the title page.</summary>
    public IEnumerator StartMainPage() => throw new NotImplementedException();

    public void StartMainPageGate() => throw new NotImplementedException();

    public void OpenTapToStart() => throw new NotImplementedException();

    public void CloseTapToStart() => throw new NotImplementedException();

    /// <summary>Where the loading screens show the login bar: the title object's "Loading" for the mode "Main".</summary>
    public Transform? GetLoadingPos(string? mode) => throw new NotImplementedException();

    /// <summary>Hands the game to the scripts: the content update and Lua start first, when they have not run.</summary>
    public void ConfirmLuaFlow(string? btnName) => throw new NotImplementedException();

    /// <summary>Deletes the downloaded and saved files, so that later loads fetch them again.</summary>
    public static void FixFiles() => throw new NotImplementedException();
}
