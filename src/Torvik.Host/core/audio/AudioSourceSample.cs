/*
 * Bundles source settings so that many sources can be set alike by name.
 * AudioEnginee.CreateAudioSourceSample files the object itself, and ResetAudioSource later looks
 * it up and calls ApplyTo, so a field changed after filing reaches sources set from then on, not
 * earlier ones. Mute and clip are not part of a preset; the callers set them.
 */
namespace Torvik;

/// <summary>A preset of audio-source settings that <see cref="AudioEnginee"/> copies onto sources by name.</summary>
public sealed class AudioSourceSample
{
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    public float dopplerLevel = 1;
    public bool ignoreListenerPause;
    public bool ignoreListenerVolume;
    public bool loop;
    public float maxDistance = 500;
    public float minDistance = 1;
    public float panStereo;
    public float pitch = 1;
    public int priority = 128;
    public float reverbZoneMix = 1;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public float spatialBlend;
    public bool spatialize;
    public float spread;

    /// <summary>Copies every setting onto a source.</summary>
    public void ApplyTo(AudioSource source)
    {
        // Fields are copied without a check for change, so a preset that only turns on loop also
        // puts pitch to 1 and maxDistance to 500.
        source.bypassEffects = bypassEffects;
        source.bypassListenerEffects = bypassListenerEffects;
        source.bypassReverbZones = bypassReverbZones;
        source.dopplerLevel = dopplerLevel;
        source.ignoreListenerPause = ignoreListenerPause;
        source.ignoreListenerVolume = ignoreListenerVolume;
        source.loop = loop;
        source.maxDistance = maxDistance;
        source.minDistance = minDistance;
        source.panStereo = panStereo;
        source.pitch = pitch;
        source.priority = priority;
        source.reverbZoneMix = reverbZoneMix;
        source.rolloffMode = rolloffMode;
        source.spatialBlend = spatialBlend;
        source.spatialize = spatialize;
        source.spread = spread;
    }
}
