namespace Torvik.Engine;

/// <summary>
/// A named node of a scene that carries components. One that belongs to no scene is a template: it never wakes, and
/// serves to make copies of.
/// </summary>
public sealed partial class SceneObject : Object
{
    private bool isEnding;

    /// <summary>Creates an active object in the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, new Transform()) => Enter(SceneManager.activeScene, null);

    /// <summary>Creates a template.</summary>
    internal SceneObject(string name, Transform transform)
    {
        this.name = name;
        this.transform = transform;
        Attach(transform);
    }

    /// <summary>
    /// Its place in the hierarchy and in space. Adding a UI component replaces a plain transform by a
    /// <see cref="RectTransform"/> and destroys the plain one.
    /// </summary>
    public Transform transform { get; private set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>A number from 0 to 31, by which cameras choose what they show.</summary>
    public int layer
    {
        get;
        set => field = value is >= 0 and < Layer.Count ? value : throw new ArgumentOutOfRangeException(nameof(layer));
    }

    public Scene? scene { get; private set; }

    public bool isTemplate => scene == null;

    public bool activeSelf { get; private set; } = true;

    /// <summary>Whether it and all objects above it are active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>Finds an active object by name or by a path such as "Canvas/Title". "/Canvas" must be a root.</summary>
    public static SceneObject? Find(string path)
    {
        int start = path.Length - path.AsSpan().TrimStart('/').Length;
        int slash = path.IndexOf('/', start);
        return SceneManager.FindActive(start > 0, (path, start, slash), static (candidate, name) =>
        {
            (string path, int start, int slash) = name;
            ReadOnlySpan<char> first = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            return !candidate.name.AsSpan().SequenceEqual(first) ? null
                : slash < 0 ? candidate
                : candidate.transform.Find(path[(slash + 1)..])?.gameObject is { activeInHierarchy: true } found ? found : null;
        });
    }

    public static SceneObject? FindWithTag(string tag) =>
        SceneManager.FindActive(rootsOnly: false, tag, static (candidate, tag) => candidate.tag == tag ? candidate : null);

    /// <summary>Shows or hides the object with all below it. Hiding stops the routines of their components.</summary>
    public void SetActive(bool value)
    {
        activeSelf = value;
        SyncActivity();
    }

    /// <summary>Brings a tree that stood outside all scenes into one. Its components do not wake yet.</summary>
    internal void Join(Scene target, Transform? parent)
    {
        transform.Link(parent, target);
        SetScene(target);
        transform.NotifyHierarchyChanged();
    }

    internal void Enter(Scene target, Transform? parent)
    {
        Join(target, parent);
        SyncActivity();
    }

    internal void SetScene(Scene target)
    {
        if (isTemplate)
            components.ForEach(Component.Phase.Enrol);
        scene = target;
        foreach (Transform child in transform.children)
            child.gameObject.SetScene(target);
    }

    /// <summary>Settles which objects of the trees are active before any component hears of it.</summary>
    internal static void SyncActivity(List<SceneObject> trees)
    {
        List<Component> affected = [];
        foreach (SceneObject tree in trees)
            tree.UpdateActivity(affected);
        foreach (Component component in affected)
            component.SyncState();
    }

    internal void SyncActivity()
    {
        if (activeInHierarchy != ShouldBeActive())
            SyncActivity([this]);
    }

    private protected override Object Copy(Transform? parent) => ObjectCopier.Instantiate(this, this, parent);

    private protected override void TearDown()
    {
        if (isEnding)
            return;

        isEnding = true;
        SyncActivity();
        foreach (Component component in GetComponentsInChildren<Component>(includeInactive: true))
        {
            // A callback may have rescued a child by giving it another parent.
            if (component.transform.IsChildOf(transform))
                component.End();
        }

        // A callback may have destroyed an object above, and this one with it.
        if (isDestroyed)
            return;
        transform.Unlink();
        MarkDestroyed();
    }

    private bool ShouldBeActive() =>
        activeSelf && !isEnding && !isTemplate && (transform.parent?.gameObject.activeInHierarchy ?? true);

    private void UpdateActivity(List<Component> affected)
    {
        if (activeInHierarchy == ShouldBeActive())
            return;

        activeInHierarchy = !activeInHierarchy;
        affected.AddRange(components);
        if (!activeInHierarchy)
            components.ForEach(static component => component.StopAllRoutines());
        foreach (Transform child in transform.children)
            child.gameObject.UpdateActivity(affected);
    }

    private void MarkDestroyed()
    {
        isDestroyed = isEnding = true;
        components.ForEach(static component => component.MarkDestroyed());
        foreach (Transform child in transform.children)
            child.gameObject.MarkDestroyed();
    }
}
