namespace Torvik.Engine;

/// <summary>A set of group volumes of one mixer.</summary>
public sealed class AudioMixerSnapshot : Object
{
    private AudioMixerSnapshot() => throw new NotImplementedException();

    public AudioMixer audioMixer => throw new NotImplementedException();

    /// <summary>Moves the mixer's volumes to this snapshot's over the given seconds, evenly in decibels.</summary>
    public void TransitionTo(float timeToReach) => throw new NotImplementedException();
}
