namespace Torvik.Engine;

/// <summary>
/// Plays a clip into a mixer group, or straight to the speakers. Sound advances with the frames, on real time, so a
/// clip takes its length whether or not the machine can play sound. Disabling the source or its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    [Content]
    public AudioClip? clip { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>The group it plays into; none for the speakers.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>0 to 1. Changes are spread over a mixed block, so they do not click.</summary>
    [Content]
    public float volume { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Speed and height together: 2 plays an octave higher in half the time. Below 0 it counts as 0.</summary>
    [Content]
    public float pitch { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>-1 is left, 1 right.</summary>
    [Content]
    public float panStereo { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public bool loop;

    /// <summary>Silences it without stopping it.</summary>
    public bool mute;

    /// <summary>Starts the clip when the source wakes.</summary>
    public bool playOnAwake;

    /// <summary>Playing and not paused.</summary>
    public bool isPlaying => throw new NotImplementedException();

    /// <summary>Where it is in its clip, in seconds.</summary>
    public float time { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Where it is in its clip, in samples per channel.</summary>
    public int timeSamples { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>How loud its last mixed block was, after its volume: the root mean square, 0 to 1.</summary>
    public float outputLevel => throw new NotImplementedException();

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
    public void Play() => throw new NotImplementedException();

    /// <summary>Starts the clip after the given seconds.</summary>
    public void PlayDelayed(float delay) => throw new NotImplementedException();

    public void Stop() => throw new NotImplementedException();

    public void Pause() => throw new NotImplementedException();

    public void UnPause() => throw new NotImplementedException();
}
