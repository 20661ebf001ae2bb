namespace Torvik.Engine;

/// <summary>
/// A named sound with one or more variations, the objects below it that carry a <see cref="SoundVariation"/>. It plays
/// into its bus's mixer group, or into its own when it has no bus.
/// </summary>
public sealed class SoundGroup : Component
{
    private readonly List<SoundVariation> found = [];

    /// <summary>0 to 1.</summary>
    public float volume = 1;

    /// <summary>The bus's name, or "" for none.</summary>
    public string bus = "";

    public AudioMixerGroup? mixerGroup;

    internal VolumeFade fade;

    /// <summary>Deleted groups wait for the frame's end to go, and count as gone already.</summary>
    internal bool isDeleted;

    /// <summary>
    /// Its variations as they are now, depth first. The list is the group's own and is refilled at the next call, so
    /// copy it to keep it.
    /// </summary>
    public IReadOnlyList<SoundVariation> variations
    {
        get
        {
            found.Clear();
            for (int i = 0; i < transform.childCount; i++)
                Collect(transform.GetChild(i));
            return found;
        }
    }

    /// <summary>Whether any of its variations plays.</summary>
    public bool isPlaying
    {
        get
        {
            IReadOnlyList<SoundVariation> all = variations;
            for (int i = 0; i < all.Count; i++)
            {
                if (all[i].source.isPlaying)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The variation on the object of that name, or none.</summary>
    internal SoundVariation? Variation(string objectName)
    {
        IReadOnlyList<SoundVariation> all = variations;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].name == objectName)
                return all[i];
        }
        return null;
    }

    /// <summary>The volume that the bus and the group give to each variation.</summary>
    internal float sharedVolume => volume * (SoundMaster.instance?.Bus(bus)?.volume ?? 1);

    /// <summary>Brings the volumes of its playing sources in step with the group's and the bus's.</summary>
    internal void Refresh()
    {
        float shared = sharedVolume;
        IReadOnlyList<SoundVariation> all = variations;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].source.isPlaying)
                all[i].ApplyVolume(shared);
        }
    }

    internal void StopAll()
    {
        IReadOnlyList<SoundVariation> all = variations;
        for (int i = 0; i < all.Count; i++)
            all[i].source.Stop();
    }

    private void Collect(Transform node)
    {
        if (node.gameObject.GetComponent<SoundVariation>() is { } variation && variation.Exists())
            found.Add(variation);
        for (int i = 0; i < node.childCount; i++)
            Collect(node.GetChild(i));
    }
}
