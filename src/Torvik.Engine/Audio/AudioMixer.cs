namespace Torvik.Engine;

/// <summary>
/// A tree of groups, each with a volume in decibels, read from a ".mixer" file. Sources play into a group; the groups'
/// volumes multiply down to the master group, which plays into another mixer's group or to the speakers. Exposed
/// parameters name group volumes for scripts; snapshots are sets of group volumes that the mixer moves to over time.
/// </summary>
public sealed class AudioMixer : Object
{
    private AudioMixer() => throw new NotImplementedException();

    /// <summary>The group that its master plays into; none for the speakers.</summary>
    public AudioMixerGroup? outputAudioMixerGroup
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Groups whose path from the master, such as "Master/Voice/Role02", contains the given text.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) => throw new NotImplementedException();

    public AudioMixerSnapshot? FindSnapshot(string name) => throw new NotImplementedException();

    /// <summary>Sets an exposed parameter in decibels; it then holds against snapshots. False when there is none.</summary>
    public bool SetFloat(string name, float value) => throw new NotImplementedException();

    /// <summary>An exposed parameter's value in decibels, as it is now.</summary>
    public bool GetFloat(string name, out float value) => throw new NotImplementedException();

    /// <summary>Hands an exposed parameter back to the snapshots.</summary>
    public bool ClearFloat(string name) => throw new NotImplementedException();
}
