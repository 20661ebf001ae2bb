/*
 * Derives the column count from the room across, unless it is set, and gets both the group's size
 * and each child's cell from it. Heights depend on that count, so widths must be settled first, as
 * Layout does.
 */
namespace Torvik.Engine;

/// <summary>Puts its children into cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Content]
    public Vector2 cellSize { get; set => SetForLayout(ref field, value); } = new(100, 100);

    [Content]
    public Vector2 spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>0 takes as many columns as fit.</summary>
    [Content]
    public int columns { get; set => SetForLayout(ref field, value); }

    private Vector2 pitch => cellSize + spacing;

    /// <summary>
    /// A row has one gap fewer than cells, so one spacing is added: room 320, cells of 100 and gaps
    /// of 10 give 330 / 110 = 3. The small addend absorbs rounding errors.
    /// </summary>
    private int columnCount => columns > 0 ? columns : Math.Max(1, (int)((Room(0) + spacing.x + 0.001f) / pitch.x));

    private protected override LayoutSize Measure(List<RectTransform> children, int axis)
    {
        float length = LengthOf(children.Count, axis);
        return new LayoutSize(axis == 0 && columns <= 0 ? MathF.Min(length, cellSize.x) : length, length, 0);
    }

    private protected override void Arrange(List<RectTransform> children, int axis)
    {
        float start = StartOf(LengthOf(children.Count, axis), axis);
        for (int i = 0; i < children.Count; i++)
            Place(children[i], axis, start + pitch[axis] * (axis == 0 ? i % columnCount : i / columnCount), cellSize[axis]);
    }

    private float LengthOf(int childCount, int axis)
    {
        if (childCount == 0)
            return 0;
        // Rounds rows up: 7 children in 3 columns take 3.
        int cells = axis == 0 ? Math.Min(childCount, columnCount) : (childCount - 1) / columnCount + 1;
        return cells * pitch[axis] - spacing[axis];
    }
}
