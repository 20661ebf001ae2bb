namespace Torvik.Engine;

public partial class Transform
{
    internal readonly List<Transform> children = [];

    private Transform? storedParent;

    /// <summary>Setting it keeps the object where it is in the world.</summary>
    public Transform? parent
    {
        get => storedParent;
        set => SetParent(value);
    }

    public Transform root => parent?.root ?? this;

    public int childCount => children.Count;

    private List<Transform>? siblings => parent?.children ?? gameObject.scene?.roots;

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds an object, active or not, by a path such as "Bar/Mask" or "../Title".</summary>
    public Transform? Find(string path)
    {
        Transform? found = this;
        foreach (Range range in path.AsSpan().Split('/'))
        {
            found = path.AsSpan(range) switch
            {
                "" or "." => found,
                ".." => found?.parent,
                var childName => found?.FindChild(childName),
            };
        }
        return found;
    }

    /// <summary>Whether this transform is the other one or lies below it.</summary>
    public bool IsChildOf(Transform other) => this == other || (parent?.IsChildOf(other) ?? false);

    /// <summary>Makes the object the last child of another, or a root of its scene.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        CheckCanMoveUnder(newParent);

        (Vector3 oldPosition, Quaternion oldRotation, Vector3 oldScale) = (position, rotation, worldScale);
        Scene scene = newParent?.gameObject.scene ?? gameObject.scene!;
        Unlink();
        Link(newParent, scene);
        gameObject.SetScene(scene);
        if (worldPositionStays)
            (position, rotation, worldScale) = (oldPosition, oldRotation, oldScale);

        NotifyHierarchyChanged();
        gameObject.SyncActivity();
    }

    public int GetSiblingIndex() => siblings?.IndexOf(this) ?? 0;

    /// <summary>Moves the object among its siblings. In the UI, later siblings are drawn in front.</summary>
    public void SetSiblingIndex(int index)
    {
        if (siblings is not { } list || !list.Remove(this))
            return;
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        parent?.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Hangs the transform under a parent or, without one, among the roots of the scene if there is one.</summary>
    internal void Link(Transform? newParent, Scene? scene)
    {
        storedParent = newParent;
        (newParent?.children ?? scene?.roots)?.Add(this);
        InvalidateMatrix();
        OnParentResized();
        newParent?.OnChildrenChanged();
    }

    internal void Unlink()
    {
        siblings?.Remove(this);
        parent?.OnChildrenChanged();
        storedParent = null;
    }

    internal void MoveTo(Scene scene)
    {
        CheckCanMoveUnder(null);
        Unlink();
        Link(null, scene);
        gameObject.SetScene(scene);
    }

    /// <summary>Takes another transform's place in the hierarchy and in space.</summary>
    internal void TakeOver(Transform old)
    {
        storedParent = old.parent;
        if (siblings is { } list)
            list[list.LastIndexOf(old)] = this;
        children.AddRange(old.children);
        OnParentResized();
        CopyPlacement(old);
        foreach (Transform child in children)
        {
            child.storedParent = this;
            child.InvalidateMatrix();
            child.OnParentResized();
        }
    }

    internal void NotifyHierarchyChanged()
    {
        foreach (Component component in gameObject.GetComponentsInChildren<Component>(includeInactive: true))
            component.OnHierarchyChanged();
    }

    internal virtual void OnParentResized() { }

    /// <summary>A component of the object has come, gone, or been switched on or off.</summary>
    internal virtual void OnComponentsChanged() { }

    private protected virtual void OnChildrenChanged() { }

    private protected override void TearDown() => Log.Error($"A transform goes only with its object: destroy {gameObject}");

    private Transform? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (Transform child in children)
        {
            if (childName.SequenceEqual(child.name))
                return child;
        }
        return null;
    }

    private void CheckCanMoveUnder(Transform? newParent)
    {
        if (isDestroyed || newParent is { isDestroyed: true })
            throw new InvalidOperationException($"'{name}' cannot be moved: it or its new parent is destroyed.");
        if (gameObject.isTemplate || newParent is { gameObject.isTemplate: true })
            throw new InvalidOperationException($"'{name}' cannot be moved into or out of a template. Instantiate it first.");
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{name}' cannot be moved under itself.");
    }
}
