namespace Torvik.Engine;

/// <summary>A group of a mixer: sources and other mixers play into it.</summary>
public sealed class AudioMixerGroup : Object
{
    /// <summary>Chains of mixers are short; this many steps mean a fault.</summary>
    private const int DeepestChain = 64;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, float volume)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
        path = parent == null ? name : $"{parent.path}/{name}";
        baseVolume = snapshotVolume = volume;
    }

    public AudioMixer audioMixer { get; }

    /// <summary>The group that it plays into within its mixer; none for the master.</summary>
    internal AudioMixerGroup? parent { get; }

    /// <summary>The names from the master down to it, such as "Master/Voice/Role02".</summary>
    internal string path { get; }

    /// <summary>Decibels as the file gives them, where a snapshot says nothing else.</summary>
    internal float baseVolume { get; }

    /// <summary>Decibels as the snapshots have set it, or are moving it.</summary>
    internal float snapshotVolume { get; set; }

    /// <summary>Decibels that an exposed parameter holds it at, against the snapshots.</summary>
    internal float? heldVolume { get; set; }

    internal float volume => heldVolume ?? snapshotVolume;

    /// <summary>The product of the gains from a group down to the speakers: 1 for none.</summary>
    internal static float GainToSpeakers(AudioMixerGroup? group)
    {
        float gain = 1;
        for (int steps = 0; group != null && steps < DeepestChain; steps++)
        {
            gain *= Decibels.ToGain(group.volume);
            group = group.parent ?? group.audioMixer.outputAudioMixerGroup;
        }
        return gain;
    }

    /// <summary>Whether sound in this group reaches the given mixer on its way to the speakers.</summary>
    internal bool Reaches(AudioMixer mixer)
    {
        for (AudioMixerGroup? group = this; group != null; group = group.parent ?? group.audioMixer.outputAudioMixerGroup)
        {
            if (group.audioMixer == mixer)
                return true;
        }
        return false;
    }
}
