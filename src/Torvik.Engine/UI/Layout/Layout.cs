namespace Torvik.Engine;

/// <summary>
/// Runs layout groups and size fitters. A change marks the outermost group that it affects, and that tree is laid out
/// once before the frame is drawn: first all widths, then all heights, since a text's height depends on its width.
/// </summary>
public static class Layout
{
    private static readonly HashSet<RectTransform> Dirty = [];
    private static bool isRebuilding;

    /// <summary>Lays a tree out now rather than before the next picture.</summary>
    public static void Rebuild(RectTransform root)
    {
        isRebuilding = true;
        try
        {
            Arrange(root, 0);
            Arrange(root, 1);
        }
        finally
        {
            isRebuilding = false;
        }
    }

    /// <summary>The room that an object asks for along an axis.</summary>
    public static LayoutSize Measure(RectTransform target, int axis)
    {
        Vote min = default, preferred = default, flexible = default;
        foreach (Component component in target.gameObject.components)
        {
            if (component is not ({ isActiveAndEnabled: true } and ILayoutSource source))
                continue;

            LayoutSize size = source.Measure(axis);
            min.Cast(source.priority, size.min);
            preferred.Cast(source.priority, size.preferred);
            flexible.Cast(source.priority, size.flexible);
        }
        return new LayoutSize(min.value, MathF.Max(min.value, preferred.value), flexible.value);
    }

    internal static void MarkDirty(RectTransform changed)
    {
        if (isRebuilding)
            return;

        while (changed.parent is RectTransform outer && outer.gameObject.GetRunning<LayoutGroup>() != null)
            changed = outer;
        if (changed.gameObject.GetRunning<LayoutController>() != null)
            Dirty.Add(changed);
    }

    internal static void RebuildDirty()
    {
        foreach (RectTransform root in Dirty)
            Rebuild(root);
        Dirty.Clear();
    }

    private static void Arrange(Transform target, int axis)
    {
        if (!target.gameObject.activeInHierarchy)
            return;

        target.gameObject.GetRunning<ContentSizeFitter>()?.Arrange(axis);
        target.gameObject.GetRunning<LayoutGroup>()?.Arrange(axis);
        foreach (Transform child in target.children)
            Arrange(child, axis);
    }

    private struct Vote
    {
        private int priority;

        public float value { get; private set; }

        public void Cast(int sourcePriority, float size)
        {
            if (size >= 0 && (sourcePriority > priority || (sourcePriority == priority && size > value)))
                (priority, value) = (sourcePriority, size);
        }
    }
}
