namespace Torvik.Engine;

/// <summary>
/// The sound package's root. Every sound group is a direct child object of the root, named after the group; buses
/// scale and fade the groups that name them; playlist players anywhere register with it. Its static operations act on
/// the live root and do nothing, with one log line, when there is none.
/// </summary>
public sealed partial class SoundMaster : Component
{
    private readonly List<SoundGroup> fadingGroups = [];

    public static SoundMaster? instance { get; private set; }

    public List<SoundBus> buses = [];

    /// <summary>The groups that it knows now, in the order of its children.</summary>
    public static IReadOnlyList<SoundGroup> groups
    {
        get
        {
            List<SoundGroup> found = [];
            if (instance.Exists())
            {
                for (int i = 0; i < instance.transform.childCount; i++)
                {
                    if (instance.GroupAt(i) is { } group)
                        found.Add(group);
                }
            }
            return found;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        for (int i = 0; i < buses.Count; i++)
        {
            SoundBus bus = buses[i];
            if (bus.fade.isRunning)
                SetBusVolume(bus, bus.fade.Advance(out System.Action? finished), finished);
        }

        // A completion may start other fades; those wait for the next frame.
        int count = fadingGroups.Count;
        for (int i = 0; i < count; i++)
        {
            SoundGroup group = fadingGroups[i];
            if (group.fade.isRunning)
                SetGroupVolume(group, group.fade.Advance(out System.Action? finished), finished);
        }
        if (count > 0)
            fadingGroups.RemoveAll(static group => !group.fade.isRunning);
    }

    /// <summary>The live root, or none with a log line that says what could not be done.</summary>
    private static SoundMaster? Root(string action)
    {
        if (instance.Exists())
            return instance;
        Log.Warning($"There is no sound root to {action}");
        return null;
    }

    /// <summary>The group of that name under the live root, or none with a log line.</summary>
    private static SoundGroup? FindGroup(string name)
    {
        if (Root($"find the sound group '{name}' in") is not { } root)
            return null;
        if (root.Group(name) is { } group)
            return group;
        Log.Warning($"There is no sound group '{name}'");
        return null;
    }

    internal SoundGroup? Group(string name)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            if (GroupAt(i) is { } group && group.name == name)
                return group;
        }
        return null;
    }

    /// <summary>The bus of that name, or none.</summary>
    public SoundBus? Bus(string name)
    {
        for (int i = 0; i < buses.Count; i++)
        {
            if (buses[i].name == name)
                return buses[i];
        }
        return null;
    }

    private SoundGroup? GroupAt(int index) =>
        transform.GetChild(index).gameObject.GetComponent<SoundGroup>() is { isDeleted: false } group && group.Exists()
            ? group
            : null;
}
