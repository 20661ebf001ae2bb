namespace Torvik.Engine;

/// <summary>
/// Brings sound to the package while its object exists: its child objects that carry a <see cref="SoundGroup"/> move
/// under the package's root, and its playlists become known to the players below it. Destroying it deletes those groups.
/// </summary>
public sealed class SoundGroupCreator : Component
{
    private readonly List<SoundGroup> brought = [];

    public List<Playlist> playlists = [];

    /// <summary>The names of its playlists, in their order.</summary>
    public IReadOnlyList<string> playlistNames
    {
        get
        {
            var names = new string[playlists.Count];
            for (int i = 0; i < names.Length; i++)
                names[i] = playlists[i].name;
            return names;
        }
    }

    protected override void Awake()
    {
        var groups = new List<SoundGroup>();
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.GetComponent<SoundGroup>() is { } group)
                groups.Add(group);
        }
        if (groups.Count == 0)
            return;

        if (SoundMaster.instance is not { } root)
        {
            Log.Warning($"There is no sound root for the sound groups of {name}");
            return;
        }
        foreach (SoundGroup group in groups)
        {
            root.Adopt(group);
            brought.Add(group);
        }
    }

    protected override void OnDestroy()
    {
        foreach (SoundGroup group in brought)
        {
            // Another creator's group of the same name may have taken its place already.
            if (group.Exists() && !group.isDeleted)
                SoundMaster.Delete(group);
        }
        brought.Clear();
    }
}
