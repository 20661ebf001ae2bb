namespace Torvik.Engine;

/// <summary>A set of group volumes of one mixer.</summary>
public sealed class AudioMixerSnapshot : Object
{
    /// <param name="volumes">Decibels for each group of the mixer, in its order.</param>
    internal AudioMixerSnapshot(AudioMixer mixer, string name, float[] volumes)
    {
        audioMixer = mixer;
        this.name = name;
        this.volumes = volumes;
    }

    public AudioMixer audioMixer { get; }

    internal float[] volumes { get; }

    /// <summary>Moves the mixer's volumes to this snapshot's over the given seconds, evenly in decibels.</summary>
    public void TransitionTo(float timeToReach) => audioMixer.MoveTo(this, timeToReach);
}
