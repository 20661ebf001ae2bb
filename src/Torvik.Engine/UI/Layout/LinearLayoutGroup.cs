namespace Torvik.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(mainAxis: 0);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(mainAxis: 1);

/// <summary>
/// Lines its children up. Each gets its least size; further room goes towards the preferred sizes, and what is left
/// then to the flexible children.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int mainAxis;

    private protected LinearLayoutGroup(int mainAxis) => this.mainAxis = mainAxis;

    [Content]
    public float spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>Whether the group sets the children's widths. Otherwise they keep their own.</summary>
    [Content]
    public bool childControlWidth { get; set => SetForLayout(ref field, value); }

    [Content]
    public bool childControlHeight { get; set => SetForLayout(ref field, value); }

    /// <summary>Makes every child flexible in its width.</summary>
    [Content]
    public bool childForceExpandWidth { get; set => SetForLayout(ref field, value); }

    [Content]
    public bool childForceExpandHeight { get; set => SetForLayout(ref field, value); }

    private protected override LayoutSize Measure(List<RectTransform> children, int axis)
    {
        float gaps = axis == mainAxis ? spacing * Math.Max(0, children.Count - 1) : 0;
        var total = new LayoutSize(gaps, gaps, 0);
        foreach (RectTransform child in children)
        {
            (float min, float preferred, float flexible) = SizeOf(child, axis);
            total = new LayoutSize(Join(total.min, min), Join(total.preferred, preferred), Join(total.flexible, flexible));
        }
        return total;

        float Join(float a, float b) => axis == mainAxis ? a + b : MathF.Max(a, b);
    }

    private protected override void Arrange(List<RectTransform> children, int axis)
    {
        if (axis == mainAxis)
        {
            ArrangeInLine(children, axis);
            return;
        }

        foreach (RectTransform child in children)
        {
            LayoutSize size = SizeOf(child, axis);
            float slot = MathF.Max(size.min, size.flexible > 0 ? Room(axis) : MathF.Min(Room(axis), size.preferred));
            PlaceInSlot(child, axis, StartOf(slot, axis), slot);
        }
    }

    private void ArrangeInLine(List<RectTransform> children, int axis)
    {
        LayoutSize total = Measure(children, axis);
        float towardsPreferred = Mathf.InverseLerp(total.min, total.preferred, Room(axis));
        float perWeight = total.flexible > 0 ? MathF.Max(0, Room(axis) - total.preferred) / total.flexible : 0;
        float start = StartOf(Mathf.Lerp(total.min, total.preferred, towardsPreferred) + total.flexible * perWeight, axis);
        foreach (RectTransform child in children)
        {
            LayoutSize size = SizeOf(child, axis);
            float slot = Mathf.Lerp(size.min, size.preferred, towardsPreferred) + size.flexible * perWeight;
            PlaceInSlot(child, axis, start, slot);
            start += slot + spacing;
        }
    }

    private void PlaceInSlot(RectTransform child, int axis, float start, float slot)
    {
        float length = Controls(axis) ? slot : child.rect.size[axis];
        Place(child, axis, start + (slot - length) * childAlignment.ShareBefore(axis), length);
    }

    private LayoutSize SizeOf(RectTransform child, int axis)
    {
        // A child that sizes itself has to do so before its size is read.
        if (!Controls(axis))
            child.gameObject.GetRunning<ContentSizeFitter>()?.Arrange(axis);

        LayoutSize size = Controls(axis) ? Layout.Measure(child, axis) : new(child.rect.size[axis], child.rect.size[axis], 0);
        bool expands = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        return expands ? size with { flexible = MathF.Max(size.flexible, 1) } : size;
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
}
