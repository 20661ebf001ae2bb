namespace Torvik.Engine;

/// <summary>
/// Plays a clip into a mixer group, or straight to the speakers. Sound advances with the frames, on real time, so a
/// clip takes its length whether or not the machine can play sound. Disabling the source or its object stops it.
/// </summary>
public sealed partial class AudioSource : Component
{
    [Content]
    public AudioClip? clip
    {
        get;
        set
        {
            if (value == field)
                return;
            Stop();
            field = value;
        }
    }

    /// <summary>The group it plays into; none for the speakers.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>0 to 1. Changes are spread over a mixed block, so they do not click.</summary>
    [Content]
    public float volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Speed and height together: 2 plays an octave higher in half the time. Below 0 it counts as 0.</summary>
    [Content]
    public float pitch { get; set => field = Math.Max(value, 0); } = 1;

    /// <summary>-1 is left, 1 right. Towards one side the other fades out along a quarter cosine; at 0 both keep their level.</summary>
    [Content]
    public float panStereo { get; set => field = Math.Clamp(value, -1, 1); }

    public bool loop;

    /// <summary>Silences it without stopping it.</summary>
    public bool mute;

    /// <summary>Starts the clip whenever the source becomes active and enabled.</summary>
    public bool playOnAwake;

    /// <summary>Playing and not paused; true during the wait of <see cref="PlayDelayed"/> too.</summary>
    public bool isPlaying => isStarted && !isPaused;

    /// <summary>Where it is in its clip, in seconds.</summary>
    public float time
    {
        get => clip == null ? 0 : (float)(position / clip.frequency);
        set => MoveTo(clip == null ? 0 : value * (double)clip.frequency);
    }

    /// <summary>Where it is in its clip, in samples per channel.</summary>
    public int timeSamples
    {
        get => (int)position;
        set => MoveTo(value);
    }

    /// <summary>How loud its last mixed block was, after its volume and groups: the root mean square, 0 to 1.</summary>
    public float outputLevel { get; private set; }

    // Presets copy these onto a source. Sound is not positioned here, so none of them changes what is heard.
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    public float dopplerLevel = 1;
    public bool ignoreListenerPause;
    public bool ignoreListenerVolume;
    public float maxDistance = 500;
    public float minDistance = 1;
    public int priority = 128;
    public float reverbZoneMix = 1;
    public AudioRolloffMode rolloffMode;
    public float spatialBlend;
    public bool spatialize;
    public float spread;

    /// <summary>Starts the clip from its beginning, or from <see cref="time"/> when that was set while stopped.</summary>
    public void Play() => PlayDelayed(0);

    /// <summary>Starts the clip after the given seconds. Without a clip, or while disabled, nothing plays.</summary>
    public void PlayDelayed(float delay)
    {
        if (clip == null || !isActiveAndEnabled)
            return;

        double from = isStarted ? 0 : position;
        Stop();
        BeginPlaying(clip, from, (long)Math.Round(Math.Max(delay, 0) * AudioSettings.outputSampleRate));
    }

    public void Stop()
    {
        StopPlaying();
        position = 0;
    }

    public void Pause()
    {
        if (isStarted && !isPaused)
            SetPaused(true);
    }

    public void UnPause()
    {
        if (isStarted && isPaused)
            SetPaused(false);
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void MoveTo(double frame)
    {
        if (clip != null)
            Seek(Math.Clamp(frame, 0, clip.samples - 1));
    }
}
