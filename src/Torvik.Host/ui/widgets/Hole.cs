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
        Rect box = (target.OrNull() ?? rectTransform).RectIn(space);
        return new Rect(box.x - padding, box.y - padding, box.width + padding * 2, box.height + padding * 2);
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
