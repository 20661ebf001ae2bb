/*
 * Copies a tree in two passes that share the copies map. CopyStructure first builds the objects
 * and bare components and records each original with its twin; CopyFields then fills the
 * components, and CopyValue swaps references by that map. Instantiate puts the finished copy into
 * a scene, while CopyTree alone leaves it outside.
 */
using System.Collections;

namespace Torvik.Engine;

/// <summary>Makes a deep copy of a tree of objects, in which references into the tree lead to the copies.</summary>
internal sealed class ObjectCopier
{
    private readonly Dictionary<Object, Object> copies = [];

    /// <summary>Copies a tree into the world and returns the copy of one of its objects or components.</summary>
    public static Object Instantiate(SceneObject tree, Object wanted, Transform? parent)
    {
        if (parent is { isDestroyed: true } or { gameObject.isTemplate: true })
            throw new ArgumentException("The parent is destroyed or part of a template.", nameof(parent));

        var copier = new ObjectCopier();
        copier.CopyTree(tree).Enter(parent?.gameObject.scene ?? SceneManager.activeScene, parent);
        // The wanted object must lie in the tree, or this lookup throws.
        return copier.copies[wanted];
    }

    /// <summary>Returns the copy as a template.</summary>
    public SceneObject CopyTree(SceneObject tree)
    {
        SceneObject copy = CopyStructure(tree, null);
        // Fields wait until the whole tree is mapped, because a component may refer to one further
        // down, whose twin would not exist yet. Transforms are left out, as CopyStructure has
        // already placed them.
        foreach ((Object original, Object twin) in copies)
        {
            if (original is Component and not Transform)
                CopyFields(original, twin);
        }
        return copy;
    }

    /// <summary>
    /// A reference to something outside the tree, such as a shared asset, stays as it is. Arrays
    /// are tested before IList, which they also implement, because they are cloned and not built
    /// from a list. A list held by two fields becomes two lists, since only Objects are mapped.
    /// </summary>
    public object? CopyValue(object? value) => value switch
    {
        null => null,
        Object reference => copies.GetValueOrDefault(reference, reference),
        GameEventBase gameEvent => gameEvent.CopyWiring(this),
        Array array => CopyElements((IList)array.Clone()),
        IList list => CopyElements((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ when ContentSchema.IsRecord(value.GetType()) => CopyFields(value, ContentSchema.Create(value.GetType())),
        _ => value,
    };

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        Transform transform = original.transform is RectTransform ? new RectTransform() : new Transform();
        var copy = new SceneObject(original.name, transform) { tag = original.tag, layer = original.layer };
        copy.SetActive(original.activeSelf);
        transform.Link(parent, null);
        transform.CopyPlacement(original.transform);

        copies[original] = copy;
        foreach (Component component in original.components)
        {
            // The twin's transform was made with its object, so it is mapped here and not attached
            // again.
            copies[component] =
                component is Transform ? transform : copy.Attach((Component)ContentSchema.Create(component.GetType()));
        }

        foreach (Transform child in original.transform.children)
            CopyStructure(child.gameObject, transform);
        return copy;
    }

    private object CopyFields(object original, object copy)
    {
        foreach (ContentField field in ContentSchema.FieldsOf(original.GetType()))
            field.Set(copy, CopyValue(field.Get(original)));
        return copy;
    }

    private IList CopyElements(IList list)
    {
        // This overwrites the list in place, so callers must pass a fresh copy, never the
        // original's own list.
        for (int i = 0; i < list.Count; i++)
            list[i] = CopyValue(list[i]);
        return list;
    }
}
