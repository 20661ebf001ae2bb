/// <summary>
/// The voices on the audio root. A voice is a sound group with a variation of the same name; the component keeps the
/// audio source of each registered voice, which a character model follows with its mouth, plays voices with a callback
/// at their end, and waits for the group "Voice".
/// </summary>
public sealed partial class ZelvoVoice : Component
{
    /// <summary>A voice's variation is made louder than its clip; scripts rely on that level.</summary>
    private const float SwappedVoiceVolume = 5;

    public static ZelvoVoice? instance;

    /// <summary>Kept for scripts; nothing here reads it.</summary>
    public static bool isMute;

    /// <summary>A wait for the group "Voice" runs.</summary>
    public bool isPlay;

    /// <summary>The object "Voice".</summary>
    public SceneObject? voice;

    /// <summary>Voice name to the audio source of its variation.</summary>
    public Dictionary<string, AudioSource> voiceAudioSource = [];

    /// <summary>Voice name to the object that the script registered with it.</summary>
    public Dictionary<string, SceneObject?> voiceObj = [];

    /// <summary>A slot for scripts; nothing here reads it.</summary>
    public AudioClip? prepareClip;

    /// <summary>Voice name to the callback that waits for its end.</summary>
    public Dictionary<string, LuaFunction?> callBackByPrefabName = [];

    /// <summary>Registers a voice's audio source, found at "name/name" below the audio root. A registration stays.</summary>
    public void GetQuorbelInfo(string name, SceneObject? obj)
    {
        if (voiceAudioSource.ContainsKey(name))
            return;
        if (AudioRoot.ChildNamed(AudioRoot.Group(name), name)?.GetComponent<AudioSource>() is not { } source)
            return;
        voiceAudioSource[name] = source;
        voiceObj[name] = obj;
    }

    public void DelVoiceInfo(string name)
    {
        voiceAudioSource.Remove(name);
        voiceObj.Remove(name);
    }

    /// <summary>Always none.</summary>
    public AudioClip? LoadAudioClip(string? path) => null;

    /// <summary>Stops the voice and gives all its variations the clip.</summary>
    public void SetVoice(string name, AudioClip? clip)
    {
        SoundMaster.StopAllOfSound(name);
        SoundMaster.ChangeVariationClip(name, true, name, clip);
        SoundMaster.ChangeVariationVolume(name, true, name, SwappedVoiceVolume);
    }

    public void PlayVoice(string name) => SoundMaster.PlaySound(name);

    /// <summary>
    /// Plays the voice and calls back once at the end of that play. While a callback waits, the voice plays again and
    /// the new callback replaces the old one, which is never called; it comes as the first play ends, which the
    /// package ends as the voice starts again.
    /// </summary>
    public void PlayVoice(string name, LuaFunction? callBack)
    {
        if (callBackByPrefabName.ContainsKey(name))
        {
            callBackByPrefabName[name] = callBack;
            SoundMaster.PlaySound(name);
            return;
        }
        callBackByPrefabName[name] = callBack;
        StartRoutine(WaitVoiceCallback(name));
    }

    public void StopVoice(string name) => SoundMaster.StopAllOfSound(name);

    protected override void Awake()
    {
        instance = this;
        voice = SceneObject.Find("Voice");
    }
}
