namespace Torvik.Engine;

/// <summary>A rectangle about the collider's offset, turned and stretched with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>
    /// In the object's own units. Left at zero, it fits the object's sprite when the collider wakes (the offset too,
    /// when that is zero), or is one unit square on an object without one.
    /// </summary>
    public Vector2 size;

    internal override bool Contains(Vector2 localPoint)
    {
        Vector2 fromCentre = localPoint - offset;
        return MathF.Abs(fromCentre.x) <= MathF.Abs(size.x) / 2 && MathF.Abs(fromCentre.y) <= MathF.Abs(size.y) / 2;
    }

    internal override bool TryEnter(Vector2 localOrigin, Vector2 localDirection, out float share)
    {
        // The slabs between the box's two x edges and between its two y edges; the ray is inside where both overlap.
        float enter = 0, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float low = offset[axis] - MathF.Abs(size[axis]) / 2, high = offset[axis] + MathF.Abs(size[axis]) / 2;
            float start = localOrigin[axis], step = localDirection[axis];
            if (step == 0)
            {
                if (start < low || start > high)
                    return Miss(out share);
                continue;
            }

            float first = (low - start) / step, second = (high - start) / step;
            enter = MathF.Max(enter, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }

        share = enter;
        return enter <= leave;

        static bool Miss(out float share)
        {
            share = 0;
            return false;
        }
    }

    internal override Shape2D WorldShape()
    {
        Shape2D plane = PlaneOfObject();
        return new Shape2D(plane.Apply(offset), plane.halfX * (MathF.Abs(size.x) / 2), plane.halfY * (MathF.Abs(size.y) / 2), 0, isRound: false);
    }

    protected override void Awake()
    {
        base.Awake();
        if (size != Vector2.zero)
            return;

        if (GetComponent<SpriteRenderer>()?.sprite is { } sprite && sprite.Exists())
            FitTo(sprite);
        else
            size = Vector2.one;
    }

    private void FitTo(Sprite sprite)
    {
        size = sprite.rect.size / sprite.pixelsPerUnit;
        if (offset == Vector2.zero)
            offset = size * (new Vector2(0.5f, 0.5f) - sprite.pivot);
    }
}
