/// <summary>
/// Marks a rectangle that a <see cref="HoleImage"/> leaves open: the hole's own, or that of its target, which it follows
/// wherever the target moves. A hole below a HoleImage belongs to it unless the image names its holes.
/// </summary>
public class Hole : UIComponent
{
    /// <summary>The object whose rectangle is left open; none leaves the hole's own rectangle open.</summary>
    [Content]
    public RectTransform? target { get; set; }

    /// <summary>How much wider than the rectangle the hole is on each side, in canvas units.</summary>
    [Content]
    public float padding { get; set; }

    private HoleImage? owner;

    /// <summary>The rectangle that is left open, in the space of another object: the box around its corners there.</summary>
    public Rect RectIn(Transform space)
    {
        RectTransform area = target.OrNull() ?? rectTransform;
        Rect local = area.rect;
        float x = float.MaxValue, y = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner is 0 or 1 ? local.x : local.xMax, corner is 0 or 3 ? local.y : local.yMax, 0);
            var there = (Vector2)space.InverseTransformPoint(area.TransformPoint(point));
            (x, y) = (MathF.Min(x, there.x), MathF.Min(y, there.y));
            (xMax, yMax) = (MathF.Max(xMax, there.x), MathF.Max(yMax, there.y));
        }
        return new Rect(x - padding, y - padding, xMax - x + padding * 2, yMax - y + padding * 2);
    }

    /// <summary>Joins the nearest image above, unless it belongs to one already.</summary>
    internal void JoinOwner()
    {
        if (owner != null)
            return;
        owner = gameObject.GetComponentInParent<HoleImage>();
        owner?.childHoles.Add(this);
    }

    protected override void OnEnable() => JoinOwner();

    protected override void OnDisable()
    {
        owner?.childHoles.Remove(this);
        owner = null;
    }
}
