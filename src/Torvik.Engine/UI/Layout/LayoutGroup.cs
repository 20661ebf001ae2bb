namespace Torvik.Engine;

/// <summary>Places the active children of its object, and asks for the room that they need together.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    private readonly List<RectTransform> members = [];

    [Content]
    public Edges padding { get; set => SetForLayout(ref field, value); }

    [Content]
    public Alignment childAlignment { get; set => SetForLayout(ref field, value); }

    int ILayoutSource.priority => 0;

    LayoutSize ILayoutSource.Measure(int axis)
    {
        LayoutSize inner = Measure(CollectMembers(), axis);
        return inner with { min = inner.min + padding.total[axis], preferred = inner.preferred + padding.total[axis] };
    }

    internal sealed override void Arrange(int axis) => Arrange(CollectMembers(), axis);

    /// <summary>The room that the children need, without the padding.</summary>
    private protected abstract LayoutSize Measure(List<RectTransform> children, int axis);

    private protected abstract void Arrange(List<RectTransform> children, int axis);

    /// <summary>The room within the padding.</summary>
    private protected float Room(int axis) => rectTransform.rect.size[axis] - padding.total[axis];

    /// <summary>Where something of a given length starts, from the left or the top, when it is aligned in the room.</summary>
    private protected float StartOf(float length, int axis) =>
        (axis == 0 ? padding.left : padding.top) + (Room(axis) - length) * childAlignment.ShareBefore(axis);

    /// <summary>Anchors a child to the upper left corner and sets its start and its length along an axis.</summary>
    private protected static void Place(RectTransform child, int axis, float start, float length)
    {
        float position = axis == 0 ? start + length * child.pivot.x : -start - length * (1 - child.pivot.y);
        child.placement = new RectTransform.Placement(
            Vector2.up, Vector2.up, child.pivot, child.anchoredPosition.With(axis, position), child.rect.size.With(axis, length));
    }

    private List<RectTransform> CollectMembers()
    {
        members.Clear();
        foreach (Transform child in transform.children)
        {
            if (child is RectTransform { gameObject.activeInHierarchy: true } member
                && member.gameObject.GetRunning<LayoutElement>() is not { ignoreLayout: true })
            {
                members.Add(member);
            }
        }
        return members;
    }
}
