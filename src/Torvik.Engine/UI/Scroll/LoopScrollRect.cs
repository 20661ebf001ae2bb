namespace Torvik.Engine;

/// <summary>
/// The base of a scroll view over many items that keeps only the cells in view and reuses them. Cells are copies of
/// <see cref="cellTemplate"/>, laid out one after the other in the content from its start edge; a cell that scrolls
/// out beyond <see cref="margin"/> is hidden and reused for the next item that scrolls in. Each time a cell takes an
/// item, <see cref="dataSource"/> is called with the cell and the item's index, or without one the cell's object gets
/// the message "ScrollCellIndex" with the index. The content only ever spans the cells, so the number of items costs
/// nothing per frame; what lies beyond the cells is reckoned at their average size.
/// </summary>
public abstract class LoopScrollRect : ScrollRect
{
    /// <summary>More cells than this are not made in one frame, whatever their sizes.</summary>
    private const int MaxNewCellsAFrame = 200;

    /// <summary>Canvas units past the margin that a cell may stand before it is hidden, so that rounding never makes a cell come and go.</summary>
    private const float Slack = 1;

    private readonly List<RectTransform> cells = [];
    private readonly Stack<RectTransform> spare = new();
    private int firstIndex;
    private float span;
    private double measuredSize;
    private int measuredCount;
    private float templateSize = 100;
    private bool isPrepared;
    private int scrollTarget;
    private float scrollSpeed;
    private bool isScrollingToCell;

    /// <summary>A template, or a child object that is hidden and copied.</summary>
    [Content]
    public SceneObject? cellTemplate;

    /// <summary>The number of items; a negative number makes an endless list whose indices run on both ways.</summary>
    [Content]
    public int totalCount;

    /// <summary>The first item at the bottom (vertical) or the right (horizontal) instead.</summary>
    [Content]
    public bool reverseDirection;

    /// <summary>Canvas units between two cells.</summary>
    [Content]
    public float spacing;

    /// <summary>Canvas units beyond each edge of the viewport that are kept filled with cells.</summary>
    [Content]
    public float margin = 50;

    /// <summary>Fills a cell for the item of an index. Without it the cell gets the message "ScrollCellIndex".</summary>
    public Action<SceneObject, int>? dataSource { get; set; }

    /// <summary>The item of the first cell, which may lie before the viewport's edge within the margin.</summary>
    public int firstItemIndex => firstIndex;

    /// <summary>The item of the last cell.</summary>
    public int lastItemIndex => firstIndex + cells.Count - 1;

    /// <summary>The number of cells that exist for items now.</summary>
    public int cellCount => cells.Count;

    /// <summary>0 when the items stand side by side, 1 when they stand one below the other.</summary>
    private protected abstract int axis { get; }

    /// <summary>+1 or -1: the way in which the indices grow, on the axis in the viewport's space.</summary>
    private float forward => (axis == 1 ? -1 : 1) * (reverseDirection ? -1 : 1);

    private float startShare => forward > 0 ? 0 : 1;

    private bool isEndless => totalCount < 0;

    /// <summary>The spacing before a new cell, which the first cell goes without.</summary>
    private float gap => cells.Count > 0 ? spacing : 0;

    private float averageStep => (measuredCount > 0 ? (float)(measuredSize / measuredCount) : templateSize) + spacing;

    private protected override Bounds contentBounds
    {
        get
        {
            Bounds bounds = contentRectBounds;
            if (content == null)
                return bounds;
            float before = isEndless ? float.PositiveInfinity : firstIndex * averageStep;
            float after = isEndless ? float.PositiveInfinity
                : MathF.Max(0, totalCount - firstIndex - cells.Count) * averageStep;
            (float towardsMin, float towardsMax) = forward > 0 ? (before, after) : (after, before);
            return new Bounds(
                bounds.min.With(axis, bounds.min[axis] - towardsMin), bounds.max.With(axis, bounds.max[axis] + towardsMax));
        }
    }

    /// <summary>The cell that shows an item now, if any.</summary>
    public SceneObject? GetCell(int index) =>
        index >= firstIndex && index < firstIndex + cells.Count ? cells[index - firstIndex].gameObject : null;

    /// <summary>Makes the cells anew with the item of <paramref name="offset"/> at the viewport's start edge.</summary>
    public void RefillCells(int offset = 0)
    {
        if (!Prepare())
            return;
        StopMovement();
        isScrollingToCell = false;
        RecycleAll();
        firstIndex = ClampIndex(offset);
        ShiftStart(NearEdge());
        UpdateCells();
    }

    /// <summary>Makes the cells anew with the last item, or the one <paramref name="offset"/> before it, at the far edge.</summary>
    public void RefillCellsFromEnd(int offset = 0)
    {
        if (!Prepare())
            return;
        if (isEndless)
        {
            RefillCells(-offset);
            return;
        }
        StopMovement();
        isScrollingToCell = false;
        RecycleAll();
        firstIndex = Math.Max(0, totalCount - offset);
        ShiftStart(NearEdge() + viewBounds.size[axis]);
        FillFront(0);
        PlaceCells();
        UpdateCells();
        // A list shorter than the viewport starts at the start edge.
        if (firstIndex == 0 && span < viewBounds.size[axis])
            RefillCells(0);
    }

    /// <summary>Asks again for the content of every cell, for items whose data changed; cells keep their places.</summary>
    public void RefreshCells()
    {
        if (!isPrepared)
            return;
        // A list that lost items keeps no cells for them.
        while (!isEndless && cells.Count > 0 && lastItemIndex >= totalCount)
            Recycle(cells.Count - 1);
        if (cells.Count == 0)
        {
            RefillCellsFromEnd();
            return;
        }
        for (int i = 0; i < cells.Count; i++)
            Fill(cells[i], firstIndex + i);
        PlaceCells();
        UpdateCells();
    }

    /// <summary>Hides every cell and empties the list.</summary>
    public void ClearCells()
    {
        RecycleAll();
        totalCount = 0;
        firstIndex = 0;
        StopMovement();
        isScrollingToCell = false;
    }

    /// <summary>Scrolls until the item stands at the viewport's start edge, at a speed in canvas units a second.</summary>
    /// <param name="speed">0 or less jumps there at once.</param>
    public void ScrollToCell(int index, float speed)
    {
        if (!Prepare())
            return;
        if (speed <= 0)
        {
            RefillCells(index);
            return;
        }
        StopMovement();
        scrollTarget = ClampIndex(index);
        scrollSpeed = speed;
        isScrollingToCell = true;
    }

    /// <summary>Scrolls until the item stands at the viewport's start edge, taking about so many seconds.</summary>
    public void ScrollToCellWithinTime(int index, float seconds)
    {
        if (!Prepare())
            return;
        float distance = MathF.Abs(DistanceTo(ClampIndex(index), 0));
        ScrollToCell(index, seconds > 0 ? MathF.Max(distance / seconds, 1) : 0);
    }

    /// <summary>
    /// The content's anchored position that brings an item to the viewport's start edge. The item's index is the
    /// value's x (side by side) or y (one below the other), and its fraction goes part of the way to the next item.
    /// </summary>
    public Vector3 GetEffectPosition(Vector3 value)
    {
        if (content == null)
            return value;
        float index = axis == 0 ? value.x : value.y;
        int whole = (int)MathF.Floor(index);
        float distance = DistanceTo(whole, index - whole);
        Vector2 position = content.anchoredPosition;
        return position.With(axis, position[axis] - forward * distance);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        isScrollingToCell = false;
        base.OnBeginDrag(eventData);
    }

    protected override void Start()
    {
        if (cells.Count == 0 && totalCount != 0)
            RefillCells(0);
    }

    protected override void LateUpdate()
    {
        if (isScrollingToCell)
            StepTowardsTarget(Time.unscaledDeltaTime);
        base.LateUpdate();
    }

    private protected override void OnContentMoved() => UpdateCells();

    /// <summary>How far the view's start edge must go forward to reach a point of an item.</summary>
    private float DistanceTo(int index, float fraction)
    {
        float from;
        float size;
        if (index >= firstIndex && index < firstIndex + cells.Count)
        {
            from = OffsetOf(index - firstIndex);
            size = cells[index - firstIndex].rect.size[axis] + spacing;
        }
        else if (index < firstIndex || cells.Count == 0)
        {
            from = (index - firstIndex) * averageStep;
            size = averageStep;
        }
        else
        {
            from = span + spacing + (index - firstIndex - cells.Count) * averageStep;
            size = averageStep;
        }
        return from + fraction * size - NearEdge();
    }

    private void StepTowardsTarget(float deltaTime)
    {
        if (deltaTime <= 0 || content == null)
            return;
        float distance = DistanceTo(scrollTarget, 0);
        float step = scrollSpeed * deltaTime;
        bool arrives = MathF.Abs(distance) <= step;
        float move = arrives ? distance : MathF.Sign(distance) * step;
        SetContentPosition(content.anchoredPosition.With(axis, content.anchoredPosition[axis] - forward * move));
        Vector2 back = OffsetToBounds(Vector2.zero);
        if (back[axis] != 0)
        {
            // The list ends before the item can reach the edge.
            SetContentPosition(content.anchoredPosition + back);
            arrives = true;
        }
        isScrollingToCell = !arrives;
    }

    /// <summary>Lays cells out and hides them so that cells cover the viewport and its margins, and no more.</summary>
    private void UpdateCells()
    {
        if (!isPrepared || content == null)
            return;
        bool changed = false;
        if (cells.Count > 0 && (span < NearEdge() - margin || NearEdge() + viewBounds.size[axis] + margin < 0))
        {
            RecycleAll();
            changed = true;
        }
        if (cells.Count == 0)
            changed |= JumpTo(NearEdge());

        changed |= TrimFront() | TrimBack();
        int made = FillBack(0);
        made = FillFront(made);
        if (changed || made > 0)
            PlaceCells();
    }

    private bool TrimFront()
    {
        bool trimmed = false;
        while (cells.Count > 0 && cells[0].rect.size[axis] < NearEdge() - margin - Slack)
        {
            float removed = cells[0].rect.size[axis] + spacing;
            Recycle(0);
            firstIndex++;
            ShiftStart(removed);
            trimmed = true;
        }
        return trimmed;
    }

    private bool TrimBack()
    {
        bool trimmed = false;
        while (cells.Count > 0 && span - cells[^1].rect.size[axis] > NearEdge() + viewBounds.size[axis] + margin + Slack)
        {
            Recycle(cells.Count - 1);
            trimmed = true;
        }
        return trimmed;
    }

    /// <summary>Adds cells after the last one up to the far margin; returns the count of new cells so far.</summary>
    private int FillBack(int made)
    {
        while ((isEndless || lastItemIndex + 1 < totalCount) && span + gap < NearEdge() + viewBounds.size[axis] + margin
            && made++ < MaxNewCellsAFrame)
        {
            float size = Rent(cells.Count, lastItemIndex + 1);
            span += (cells.Count > 1 ? spacing : 0) + size;
        }
        return made;
    }

    /// <summary>Adds cells before the first one back to the near margin; returns the count of new cells so far.</summary>
    private int FillFront(int made)
    {
        while ((isEndless || firstIndex > 0) && NearEdge() - margin < -gap && made++ < MaxNewCellsAFrame)
        {
            firstIndex--;
            float size = Rent(0, firstIndex);
            float added = size + (cells.Count > 1 ? spacing : 0);
            span += added;
            ShiftStart(-added);
        }
        return made;
    }

    /// <summary>With no cells left, skips the items that lie before the viewport at their average size.</summary>
    private bool JumpTo(float near)
    {
        int skipped = (int)Math.Clamp(MathF.Floor(near / averageStep), -1e9f, 1e9f);
        int target = ClampIndex(firstIndex + skipped);
        if (target == firstIndex)
            return false;
        ShiftStart((target - firstIndex) * averageStep);
        firstIndex = target;
        return true;
    }

    /// <summary>Moves the content's start edge forward by a distance, keeping the view where it is on screen.</summary>
    private void ShiftStart(float distance) => ShiftContent(Vector2.zero.With(axis, forward * distance));

    /// <summary>How far forward of the content's start edge the viewport's start edge lies.</summary>
    private float NearEdge()
    {
        Bounds view = viewBounds, own = contentRectBounds;
        float viewStart = forward > 0 ? view.min[axis] : view.max[axis];
        float contentStart = forward > 0 ? own.min[axis] : own.max[axis];
        return (viewStart - contentStart) * forward;
    }

    private float OffsetOf(int cell)
    {
        float offset = 0;
        for (int i = 0; i < cell; i++)
            offset += cells[i].rect.size[axis] + spacing;
        return offset;
    }

    private void PlaceCells()
    {
        float offset = 0;
        foreach (RectTransform cell in cells)
        {
            cell.anchoredPosition = Vector2.zero.With(axis, forward * offset);
            offset += cell.rect.size[axis] + spacing;
        }
        span = MathF.Max(0, offset - spacing);
        content!.SetSize(axis, span);
    }

    private int ClampIndex(int index) =>
        isEndless ? index : Math.Clamp(index, 0, Math.Max(0, totalCount - 1));

    /// <summary>Gives an item a cell at a place in the list of cells, and returns the cell's size.</summary>
    private float Rent(int place, int index)
    {
        RectTransform cell = spare.Count > 0 ? spare.Pop() : MakeCell();
        cell.gameObject.SetActive(true);
        cells.Insert(place, cell);
        return Fill(cell, index);
    }

    /// <summary>Asks for an item's content and sizes the cell to it.</summary>
    private float Fill(RectTransform cell, int index)
    {
        try
        {
            if (dataSource != null)
                dataSource(cell.gameObject, index);
            else
                cell.gameObject.SendMessage("ScrollCellIndex", index);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        float wanted = Layout.Measure(cell, axis).preferred;
        // A cell without a size of its own keeps the template's; none is thinner than a unit.
        float size = MathF.Max(wanted > 0 ? wanted : templateSize, 1);
        cell.SetSize(axis, size);
        measuredSize += size;
        measuredCount++;
        return size;
    }

    private RectTransform MakeCell()
    {
        var copy = Instantiate(cellTemplate!, content);
        var cell = (RectTransform)copy.transform;
        Vector2 share = Vector2.zero.With(axis, startShare);
        Vector2 across = Vector2.one.With(axis, startShare);
        cell.placement = cell.placement with
        {
            anchorMin = share,
            anchorMax = across,
            pivot = new Vector2(0.5f, 0.5f).With(axis, startShare),
            position = Vector2.zero,
            sizeDelta = Vector2.zero.With(axis, templateSize),
        };
        return cell;
    }

    private void Recycle(int place)
    {
        RectTransform cell = cells[place];
        cells.RemoveAt(place);
        span -= cell.rect.size[axis] + (cells.Count > 0 ? spacing : 0);
        cell.gameObject.SetActive(false);
        spare.Push(cell);
    }

    private void RecycleAll()
    {
        while (cells.Count > 0)
            Recycle(cells.Count - 1);
        span = 0;
    }

    /// <summary>Sets the content's pivot to its start edge and hides a template that stands in the scene.</summary>
    private bool Prepare()
    {
        if (isPrepared)
            return true;
        if (content == null || cellTemplate == null || cellTemplate.transform is not RectTransform template)
            return false;

        templateSize = MathF.Max(template.rect.size[axis], 1);
        if (!cellTemplate.isTemplate)
            cellTemplate.SetActive(false);
        content.pivot = content.pivot.With(axis, startShare);
        isPrepared = true;
        return true;
    }
}
