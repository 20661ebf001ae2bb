/*
 * Builds an AudioMixer from a parsed YAML tree. Read works in a fixed order: the groups,
 * recursively from the single top one, then the exposed parameters, the snapshots and the output.
 * The groups must come first, because parameters and snapshots refer to them by name and FindIndex
 * searches only those already in the mixer. Faulty content is reported through the YAML node that
 * holds it.
 */
namespace Torvik.Engine;

/// <summary>Reads a ".mixer" file: its tree of groups, its exposed parameters, its snapshots and where it plays into.</summary>
internal static class MixerReader
{
    /// <returns>The mixer, then its groups from the master down, then its snapshots.</returns>
    public static Object[] Read(YamlNode file, string name, AssetStore store)
    {
        file.AllowOnly("output", "groups", "exposed", "snapshots");
        var mixer = new AudioMixer(name);
        YamlNode top = file["groups"];
        if (top.items.Count != 1)
            throw top.Error("a mixer has exactly one top group, the master, and the others below it");
        ReadGroup(mixer, top.items[0], null);

        foreach ((YamlNode parameter, YamlNode group) in file.Find("exposed")?.entries ?? [])
        {
            if (mixer.IsExposed(parameter.text))
                throw parameter.Error($"the parameter '{parameter.text}' is exposed already");
            mixer.Expose(parameter.text, FindGroup(mixer, group));
        }

        foreach (YamlNode snapshot in file.Find("snapshots")?.items ?? [])
            mixer.AddSnapshot(ReadSnapshot(mixer, snapshot));

        // A missing output and an explicit null are treated alike: the mixer's output is not set.
        if (file.Find("output") is { isNull: false } output)
            SetOutput(mixer, output, store);
        return [mixer, .. mixer.allGroups, .. mixer.allSnapshots];
    }

    private static void ReadGroup(AudioMixer mixer, YamlNode node, AudioMixerGroup? parent)
    {
        node.AllowOnly("name", "volume", "children");
        YamlNode name = node["name"];
        if (name.text.Length == 0 || name.text.IndexOfAny(['/', ':', '#']) >= 0)
            throw name.Error("a group's name is not empty and has no '/', ':' or '#'");
        // Names must be unique in the whole mixer, not just among siblings, since FindIndex goes
        // by name alone and stops at the first match.
        if (mixer.allGroups.Any(group => group.name == name.text))
            throw name.Error($"there is a group '{name.text}' in this mixer already");

        // The group is added before its children are read, because each child needs it as its
        // parent.
        AudioMixerGroup added = mixer.AddGroup(name.text, parent, ReadVolume(node.Find("volume")));
        foreach (YamlNode child in node.Find("children")?.items ?? [])
            ReadGroup(mixer, child, added);
    }

    private static AudioMixerSnapshot ReadSnapshot(AudioMixer mixer, YamlNode node)
    {
        node.AllowOnly("name", "volumes");
        YamlNode name = node["name"];
        if (name.text.Length == 0 || mixer.FindSnapshot(name.text) != null)
            throw name.Error($"a snapshot needs a name of its own, and '{name.text}' is not");

        // Starts from every group's own volume, in the order of allGroups, so a snapshot lists
        // only what differs. With Master at 0 and Music at -6, a snapshot that gives only Music
        // -20 yields [0, -20].
        float[] volumes = [.. mixer.allGroups.Select(group => group.baseVolume)];
        foreach ((YamlNode group, YamlNode volume) in node.Find("volumes")?.entries ?? [])
            volumes[FindIndex(mixer, group)] = ReadVolume(volume);
        return new AudioMixerSnapshot(mixer, name.text, volumes);
    }

    private static void SetOutput(AudioMixer mixer, YamlNode node, AssetStore store)
    {
        var group = (AudioMixerGroup)new ValueReader(store).ReadReference(node, typeof(AudioMixerGroup));
        try
        {
            // The setter can refuse the group; its message is rethrown from the node, so that the
            // error names the place in the content.
            mixer.outputAudioMixerGroup = group;
        }
        catch (ArgumentException refusal)
        {
            throw node.Error(refusal.Message);
        }
    }

    /// <summary>
    /// A missing volume is 0 decibels, a gain of 1. Both limits are allowed; anything outside them,
    /// NaN included, is refused rather than clamped.
    /// </summary>
    private static float ReadVolume(YamlNode? node) =>
        node == null ? 0
        : node.As<float>() is >= Decibels.Silence and <= Decibels.Loudest and var volume ? volume
        : throw node.Error($"a volume is given in decibels from {Decibels.Silence} to {Decibels.Loudest}");

    private static AudioMixerGroup FindGroup(AudioMixer mixer, YamlNode name) => mixer.allGroups[FindIndex(mixer, name)];

    private static int FindIndex(AudioMixer mixer, YamlNode name)
    {
        for (int i = 0; i < mixer.allGroups.Count; i++)
        {
            if (mixer.allGroups[i].name == name.text)
                return i;
        }
        throw name.Error($"there is no group '{name.text}' in this mixer");
    }
}
