/// <summary>
/// The title scene's sound: at its start it sets the three user mixers from the player's saved volumes, and its statics
/// play the click sounds of the objects "Sound" and a character's voice through that character's mixer group. The
/// statics do nothing while there is no such component, or it found no "Sound" or "Voice".
/// </summary>
public sealed class ZelvoMainBGM : Component
{
    /// <summary>The slider value that the player's volumes have until they are changed.</summary>
    private const float DefaultSlider = 16;

    public static ZelvoMainBGM? instance;

    /// <summary>Their exposed parameters "MixerUserMusic", "MixerUserSound" and "MixerUserVoice" are in decibels.</summary>
    public AudioMixer? mixerUserMusic, mixerUserSound, mixerUserVoice;

    /// <summary>The mixer with a group for each character, named after the character's role id.</summary>
    public AudioMixer? mixerVoice;

    public SceneObject? musicObj, soundObj, voiceObj;

    /// <summary>A volume slider's value, 0 to 20, in decibels: silence at 0, -50 dB just above it, 0 dB from 20.</summary>
    public static float VolumeCal(float num)
    {
        if (num == 0)
            return -80;
        float decibels;
        if (Mathf.Approximately(num, 4.5f))
            decibels = -20;
        else if (num > 4.5f)
            decibels = MathF.Min((num - 4.5f) * (20 / 15.5f) - 20, 0);
        else
            decibels = MathF.Min(30 / 4.5f * num - 50, 0);
        return MathF.Max(decibels, -50);
    }

    /// <summary>Plays every source on "Sound" itself whose clip has that name.</summary>
    public static void PlaySound(string? name)
    {
        if (instance.OrNull()?.soundObj.OrNull() is not { } sound)
            return;
        foreach (AudioSource source in sound.GetComponents<AudioSource>())
        {
            if (source.clip.Exists() && source.clip.name == name)
                source.Play();
        }
    }

    /// <summary>Plays the built-in clip "Voice/" + the clip name on the first source of "Voice", through the role's group.</summary>
    public static void PlayVoice(string? roleId, string? clipName)
    {
        if (instance.OrNull() is not { voiceObj: { } voice, mixerVoice: { } mixer } || string.IsNullOrEmpty(roleId))
            return;
        if (!voice.Exists() || voice.GetComponent<AudioSource>() is not { } source)
            return;
        foreach (AudioMixerGroup group in mixer.FindMatchingGroups(roleId))
        {
            if (group.name != roleId)
                continue;
            if (Resources.Load<AudioClip>("Voice/" + clipName) is not { } clip)
            {
                Log.Warning($"There is no voice clip Voice/{clipName}");
                return;
            }
            source.outputAudioMixerGroup = group;
            source.clip = clip;
            source.Play();
        }
    }

    public static void StopVoice() => instance.OrNull()?.voiceObj.OrNull()?.GetComponent<AudioSource>()?.Stop();

    protected override void Start()
    {
        SetUserVolume(mixerUserMusic, "MixerUserMusic", "IsMusic", "MusicValue");
        SetUserVolume(mixerUserSound, "MixerUserSound", "IsSound", "SoundValue");
        SetUserVolume(mixerUserVoice, "MixerUserVoice", "IsVoice", "VoiceValue");
        musicObj = SceneObject.Find("Music");
        soundObj = SceneObject.Find("Sound");
        voiceObj = SceneObject.Find("Voice");
        instance = this;
    }

    private static void SetUserVolume(AudioMixer? mixer, string parameter, string switchKey, string valueKey)
    {
        float slider = Preferences.GetInt(switchKey, 1) != 0 ? Preferences.GetFloat(valueKey, DefaultSlider) : 0;
        if (mixer.Exists())
            mixer.SetFloat(parameter, VolumeCal(slider));
    }
}
