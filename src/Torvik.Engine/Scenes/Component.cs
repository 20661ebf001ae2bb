using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Torvik.Engine;

/// <summary>A part of a scene object. Subclasses override the callbacks that they want the engine to call.</summary>
public abstract partial class Component : Object
{
    // One that is made with "new" belongs to no object, and so counts as missing.
    protected Component() => isDestroyed = true;

    public SceneObject gameObject { get; private set; } = null!;

    /// <summary>Its object's transform, held here too because frame callbacks reach for it all the time.</summary>
    public Transform transform { get; private set; } = null!;

    /// <summary>The name of its object.</summary>
    public override string name
    {
        get => gameObject?.name ?? "";
        set => gameObject.name = value;
    }

    /// <summary>A disabled component gets no frame callbacks and no UI events. Its routines go on.</summary>
    [Content]
    public bool enabled
    {
        get;
        set
        {
            field = value;
            if (isAwake)
                SyncState();
        }
    } = true;

    /// <summary>Counts the times that all its routines were stopped; a routine belongs to one epoch.</summary>
    internal int routineEpoch { get; private set; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) != null;

    /// <summary>Runs the iterator's first step at once, and the others as the frames pass.</summary>
    public Routine StartRoutine(IEnumerator iterator) => RoutineScheduler.Start(this, iterator);

    public void StopAllRoutines() => routineEpoch++;

    /// <summary>Runs once: while the component is added, or when its object first becomes active.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame callback.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>The engine's own animation step, between routines and <see cref="LateUpdate"/>.</summary>
    internal virtual void Animate() { }

    /// <summary>After the animators: the character runtimes turn what the animators set into their meshes.</summary>
    internal virtual void AnimateCharacter() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that has had its <see cref="Awake"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Its object, or one above it, has a new parent.</summary>
    internal virtual void OnHierarchyChanged() { }

    private protected override Object Copy(Transform? parent) => ObjectCopier.Instantiate(gameObject, this, parent);
}
