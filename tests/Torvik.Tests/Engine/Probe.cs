/*
 * Records engine callbacks so that tests can assert which ran and in what order. The callback
 * overrides go through Note, which appends to one static list shared by all probes and then runs
 * the reaction that On stored under that text. TakeCalls reads the list and empties it, so a test
 * often takes once after setting up.
 */
namespace Torvik.Tests;

/// <summary>A component that notes its callbacks as "object.callback", and can be told to act in one.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> calls = [];

    public SceneObject? friend;
    public List<Link> links = [];
    public GameEvent<int> onCount = new();
    public int count;

    private readonly Dictionary<string, System.Action> reactions = [];

    /// <summary>
    /// With this attribute a scene file can set the field although it is private, as in "Probe:
    /// {secret: hello}".
    /// </summary>
    [Content]
    private string secret = "";

    public string seenOnAwake { get; private set; } = "";

    public static Probe Create(string name, Transform? parent = null)
    {
        var holder = new SceneObject(name);
        holder.transform.SetParent(parent);
        return holder.AddComponent<Probe>();
    }

    /// <summary>The calls since the last time, joined by blanks.</summary>
    public static string TakeCalls()
    {
        string taken = string.Join(" ", calls);
        calls.Clear();
        return taken;
    }

    /// <summary>
    /// A second reaction for the same callback replaces the first. The key is the noted text, so
    /// focus needs "Focus(True)" rather than the method's name.
    /// </summary>
    public void On(string callback, System.Action reaction) => reactions[callback] = reaction;

    public void Count(int amount) => count += amount;

    protected override void Awake()
    {
        // Taken down during Awake, so a test can tell whether references and the friend's own
        // fields were filled before waking. Without a friend it is a single blank.
        seenOnAwake = $"{friend?.name} {friend?.GetComponent<Probe>()?.secret}";
        Note();
    }

    protected override void OnEnable() => Note();
    protected override void Start() => Note();
    protected override void FixedUpdate() => Note();
    protected override void Update() => Note();
    protected override void LateUpdate() => Note();
    protected override void OnDisable() => Note();
    protected override void OnDestroy() => Note();
    protected override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
    protected override void OnApplicationPause(bool isPaused) => Note($"Pause({isPaused})");
    protected override void OnApplicationQuit() => Note();

    /// <summary>
    /// CallerMemberName fills in the calling method, so Note() within Update on an object named
    /// owner adds "owner.Update".
    /// </summary>
    internal void Note([System.Runtime.CompilerServices.CallerMemberName] string callback = "")
    {
        calls.Add($"{name}.{callback}");
        reactions.GetValueOrDefault(callback)?.Invoke();
    }

    [Content]
    public sealed class Link
    {
        public Component? target;
    }
}
