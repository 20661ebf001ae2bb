namespace Torvik.Engine;

/// <summary>
/// A tree of groups, each with a volume in decibels, read from a ".mixer" file. Sources play into a group; the groups'
/// volumes multiply down to the master group, which plays into another mixer's group or to the speakers. Exposed
/// parameters name group volumes for scripts; snapshots are sets of group volumes that the mixer moves to over time.
/// </summary>
public sealed partial class AudioMixer : Object
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly List<AudioMixerSnapshot> snapshots = [];
    private readonly Dictionary<string, AudioMixerGroup> exposed = [];

    internal AudioMixer(string name) => this.name = name;

    /// <summary>The group that its master plays into; none for the speakers.</summary>
    /// <exception cref="ArgumentException">The group is this mixer's, or plays into it.</exception>
    public AudioMixerGroup? outputAudioMixerGroup
    {
        get;
        set
        {
            if (value != null && value.Reaches(this))
                throw new ArgumentException($"The mixer {name} cannot play into {value.path}, which plays into it.");
            field = value;
        }
    }

    /// <summary>The first group, which all others play into.</summary>
    internal AudioMixerGroup master => groups[0];

    internal IReadOnlyList<AudioMixerGroup> allGroups => groups;

    internal IReadOnlyList<AudioMixerSnapshot> allSnapshots => snapshots;

    /// <summary>Groups whose path from the master, such as "Master/Voice/Role02", contains the given text.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        groups.FindAll(group => group.path.Contains(subPath ?? "", StringComparison.Ordinal)).ToArray();

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.Find(snapshot => snapshot.name == name);

    internal AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent, float volume)
    {
        var group = new AudioMixerGroup(this, groupName, parent, volume);
        groups.Add(group);
        return group;
    }

    internal void AddSnapshot(AudioMixerSnapshot snapshot)
    {
        if (snapshots.Count == 0)
            Apply(snapshot.volumes);
        snapshots.Add(snapshot);
    }

    internal void Expose(string parameter, AudioMixerGroup group) => exposed[parameter] = group;

    internal bool IsExposed(string parameter) => exposed.ContainsKey(parameter);

    private void Apply(float[] volumes)
    {
        for (int i = 0; i < groups.Count; i++)
            groups[i].snapshotVolume = volumes[i];
    }
}
