/// <summary>
/// The background music on the audio root. Music is either a sound group of the package, faded by the bus "BGM", or a
/// prepared music template whose playlists play on players of their own, faded by tweens; "A-B" is music A with the
/// event set B, a template whose commands play and fade A's players. It also switches snapshots and sets the user
/// mixers' volumes. Scripts pass milliseconds, except to <see cref="FadeOutMusic"/>, which takes seconds.
/// </summary>
public sealed partial class ZelvoMusic : Component
{
    private const string Tag = "Audio";
    private const string Bus = "BGM";

    private static readonly System.Action CompleteSetMusic = OnSetMusicComplete;
    private static readonly System.Action CompleteFadeOutMusic = OnFadeOutMusicComplete;
    private static readonly System.Action CompleteFadeVolume = OnFadeVolumeComplete;

    public static ZelvoMusic? instance;

    public static bool isMute;

    /// <summary>1 while a fade of a plain group or of the bus "BGM" runs, else 0.</summary>
    public static int isFade;

    /// <summary>The plain group that is fading out, and its volume before the fade.</summary>
    public static string nowFadeOut = "";

    public static float nowFadeOutVol;

    /// <summary>The callbacks that wait for a plain group's fade-in, a bus fade and a plain group's fade-out.</summary>
    public static LuaFunction? callBackIn, callBackVol, callBackOut;

    /// <summary>The targets of <see cref="SetMixerVolume"/>.</summary>
    public AudioMixer? mixerUserMusic, mixerUserSound, mixerUserVoice;

    /// <summary>Only kept for scripts.</summary>
    public AudioMixer? mixerMusic, mixerSound;

    /// <summary>Preparations in flight.</summary>
    public int nowLoad;

    /// <summary>The music that plays, "" for none; with an event set, its music part.</summary>
    public string nowPlaying = "";

    public string nowSetPlaying = "";

    /// <summary>The music to restart when the mute ends.</summary>
    public string setMute = "";

    /// <summary>The volume to which a plain group's fade-in brings the bus "BGM".</summary>
    public float nowBusVolume = 1;

    /// <summary>Music name to the group creator of its prepared template.</summary>
    public Dictionary<string, SoundGroupCreator> bgmPlaylist = [];

    /// <summary>Music name to its players, in the order of the creator's playlists. Its keys are the playlist music.</summary>
    public Dictionary<string, List<PlaylistPlayer>> bgmController = [];

    /// <summary>Playlist music that is fading out, and the callback that waits for its end.</summary>
    public Dictionary<string, LuaFunction?> waitForStop = [];

    /// <summary>Its players whose fade-out has not finished.</summary>
    public Dictionary<string, int> waitForStopCount = [];

    /// <summary>The object "Music", under which prepared templates are kept.</summary>
    public SceneObject? music;

    /// <summary>Calls a script's callback, when there is one, without arguments. The second argument is not used.</summary>
    public void CallBack(LuaFunction? back, LuaFunction? callBack) => back?.Call();

    protected override void Awake()
    {
        instance = this;
        music = SceneObject.Find("Music");
    }

    /// <summary>Takes a waiting callback out of its slot before calling it, so that it may wait again.</summary>
    private static void Call(ref LuaFunction? slot)
    {
        LuaFunction? back = slot;
        slot = null;
        back?.Call();
    }
}
