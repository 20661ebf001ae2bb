namespace Torvik.Engine;

/// <summary>
/// The base of scene objects, components and assets. A destroyed object stays usable until the end of the frame and
/// counts as missing from then on: ask <see cref="ObjectExtensions.Exists"/> where null is not the only way to be gone.
/// </summary>
public abstract class Object
{
    private static readonly Queue<Object> Doomed = new();

    public virtual string name { get; set; } = "";

    public bool isDestroyed { get; private protected set; }

    /// <summary>Destroys an object at the end of the frame. A missing one is ignored.</summary>
    public static void Destroy(Object? target)
    {
        if (target.Exists())
            Doomed.Enqueue(target);
    }

    public static void DestroyImmediate(Object? target)
    {
        if (target.Exists())
            target.TearDown();
    }

    /// <summary>
    /// Makes a copy. For a scene object, a template or one of their components that is a deep copy of the object with
    /// all below it, placed in the active scene or under the parent; references within it lead to the copies.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Object
    {
        if (!original.Exists())
            throw new ArgumentException("The object to copy is missing or destroyed.", nameof(original));
        return (T)original.Copy(parent);
    }

    /// <summary>The same for scripts, which cannot call generic methods.</summary>
    public static Object Instantiate(Object original, Transform? parent = null) => Instantiate<Object>(original, parent);

    /// <summary>Keeps an object, and with it the whole tree that it belongs to, across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => target.transform.root.MoveTo(SceneManager.kept);

    public override string ToString() => $"{name} ({GetType().Name})";

    internal static void DestroyPending()
    {
        while (Doomed.TryDequeue(out Object? next))
            DestroyImmediate(next);
    }

    private protected virtual void TearDown() => isDestroyed = true;

    private protected virtual Object Copy(Transform? parent) => (Object)MemberwiseClone();
}
