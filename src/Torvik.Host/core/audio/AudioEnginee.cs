namespace Torvik;

/// <summary>
/// A small manager of plain audio sources: one background source and named presets of source settings. The game plays
/// its sound through the sound package instead; nothing creates this manager unless content or code adds it.
/// </summary>
public sealed partial class AudioEnginee : BaseManager<AudioEnginee>
{
    /// <summary>The mute that every source gets a preset with.</summary>
    public static bool muteSE;

    public bool _muteBGM;

    /// <summary>The background source, or none.</summary>
    public AudioSource? bgm;

    public Dictionary<string, AudioSourceSample> sampleDict = [];

    /// <summary>Setting it mutes or unmutes the background source too.</summary>
    public static bool muteBGM
    {
        get => instance?._muteBGM ?? false;
        set
        {
            if (instance is not { } manager)
                return;
            manager._muteBGM = value;
            if (manager.bgm.Exists())
                manager.bgm.mute = value;
        }
    }

    public static AudioSource? PlayBGM(AudioClip? clip) => PlayBGM(clip, null);

    /// <summary>Replaces the background source by a new one that plays the clip, with a preset when one is named.</summary>
    public static AudioSource? PlayBGM(AudioClip? clip, string? sample)
    {
        if (!clip.Exists())
        {
            Log.Error("Invalid audio clip");
            return null;
        }
        if (instance is not { } manager)
            return null;

        StopBGM();
        AudioSource source = manager.bgm = manager.gameObject.AddComponent<AudioSource>();
        if (!string.IsNullOrEmpty(sample))
            ResetAudioSource(source, sample);
        source.mute = manager._muteBGM;
        source.clip = clip;
        source.Play();
        return source;
    }

    public static void PauseBGM()
    {
        if (instance?.bgm.OrNull() is { } source)
            source.Pause();
    }

    public static void StopBGM()
    {
        if (instance is not { } manager || !manager.bgm.Exists())
            return;
        manager.bgm.Stop();
        Destroy(manager.bgm);
        manager.bgm = null;
    }
}
