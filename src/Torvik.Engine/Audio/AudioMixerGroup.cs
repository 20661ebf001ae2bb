namespace Torvik.Engine;

/// <summary>A group of a mixer: sources and other mixers play into it.</summary>
public sealed class AudioMixerGroup : Object
{
    private AudioMixerGroup() => throw new NotImplementedException();

    public AudioMixer audioMixer => throw new NotImplementedException();
}
