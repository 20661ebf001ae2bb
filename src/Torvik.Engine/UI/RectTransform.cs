namespace Torvik.Engine;

/// <summary>
/// The transform of a UI object: a rectangle that follows anchors in its parent's rectangle. Anchors and pivot are
/// shares of a rectangle, from (0, 0) at the lower left to (1, 1) at the upper right.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Placement current = new(Centre, Centre, Centre, Vector2.zero, new Vector2(100, 100));
    private CanvasNode? cachedNode;

    /// <summary>The point in the parent's space from which <see cref="anchoredPosition"/> counts.</summary>
    private Vector2 anchorPoint;

    internal RectTransform() => rect = new Rect(-current.sizeDelta * Centre, current.sizeDelta);

    [Content]
    public Vector2 anchorMin { get => current.anchorMin; set => placement = current with { anchorMin = value }; }

    [Content]
    public Vector2 anchorMax { get => current.anchorMax; set => placement = current with { anchorMax = value }; }

    [Content]
    public Vector2 pivot { get => current.pivot; set => placement = current with { pivot = value }; }

    /// <summary>Where the pivot is, measured from the corresponding point between the anchors.</summary>
    [Content]
    public Vector2 anchoredPosition
    {
        get => current.position;
        set
        {
            current.position = value;
            base.localPosition = new Vector3(anchorPoint.x + value.x, anchorPoint.y + value.y, base.localPosition.z);
        }
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    [Content]
    public Vector2 sizeDelta { get => current.sizeDelta; set => placement = current with { sizeDelta = value }; }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    [Content]
    public Vector2 offsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, offsetMax); }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    [Content]
    public Vector2 offsetMax { get => offsetMin + sizeDelta; set => SetOffsets(offsetMin, value); }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect rect { get; private set; }

    public override Vector3 localPosition
    {
        get => base.localPosition;
        set
        {
            current.position = (Vector2)value - anchorPoint;
            base.localPosition = value;
        }
    }

    internal Placement placement
    {
        get => current;
        set
        {
            current = value;
            Place();
        }
    }

    internal CanvasNode node => cachedNode ??= CanvasNode.Of(gameObject);

    private Rect anchorArea => parent is RectTransform outer
        ? new Rect(outer.rect.PointAt(anchorMin), outer.rect.size * (anchorMax - anchorMin))
        : default;

    /// <summary>Gives the rectangle a width (axis 0) or a height (axis 1) whatever its anchors are.</summary>
    public void SetSize(int axis, float size) => sizeDelta = sizeDelta.With(axis, size - anchorArea.size[axis]);

    /// <summary>The corners in the world, clockwise from the lower left.</summary>
    public Vector3[] GetWorldCorners() =>
    [
        TransformPoint(rect.min), TransformPoint(new Vector3(rect.x, rect.yMax)),
        TransformPoint(rect.max), TransformPoint(new Vector3(rect.xMax, rect.y)),
    ];

    /// <summary>The box around this rectangle's corners in another object's space.</summary>
    public Rect RectIn(Transform space)
    {
        if (space == this)
            return rect;

        // Inverted once for the four corners; a space scaled to nothing is left to the transform's own fallback.
        bool invertible = Matrix4x4.Invert(space.localToWorld, out Matrix4x4 worldToSpace);
        Rect area = rect;
        Vector2 min = new(float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            var local = new Vector3(corner is 0 or 1 ? area.x : area.xMax, corner is 0 or 3 ? area.y : area.yMax);
            Vector3 world = TransformPoint(local);
            var there = (Vector2)(invertible ? world.TransformedBy(worldToSpace) : space.InverseTransformPoint(world));
            min = new Vector2(MathF.Min(min.x, there.x), MathF.Min(min.y, there.y));
            max = new Vector2(MathF.Max(max.x, there.x), MathF.Max(max.y, there.y));
        }
        return new Rect(min, max - min);
    }

    /// <summary>Finds the point of this rectangle's plane that is shown at a screen position.</summary>
    /// <param name="camera">The camera that shows the canvas; null for an overlay.</param>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 localPoint) =>
        (localToWorld * (camera?.worldToScreen ?? Matrix4x4.Identity)).TryUnproject(screenPoint, out localPoint);

    internal override void CopyPlacement(Transform source)
    {
        base.CopyPlacement(source);
        if (source is RectTransform other)
            placement = other.placement;
    }

    internal override void OnParentResized() => Place();

    internal override void OnComponentsChanged() => cachedNode = null;

    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    private protected override void OnChildrenChanged() => Layout.MarkDirty(this);

    private void SetOffsets(Vector2 min, Vector2 max) =>
        placement = current with { position = min + (max - min) * pivot, sizeDelta = max - min };

    private void Place()
    {
        Rect area = anchorArea;
        anchorPoint = area.PointAt(pivot);
        anchoredPosition = current.position;

        Vector2 size = area.size + sizeDelta;
        var placed = new Rect(-size * pivot, size);
        if (placed == rect)
            return;

        rect = placed;
        Layout.MarkDirty(this);
        foreach (Component component in gameObject.components)
            (component as UIComponent)?.OnRectChanged();
        foreach (Transform child in children)
            child.OnParentResized();
    }

    internal record struct Placement(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta);
}
