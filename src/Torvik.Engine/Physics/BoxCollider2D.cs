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
        float enter = 0, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float low = offset[axis] - MathF.Abs(size[axis]) / 2, high = offset[axis] + MathF.Abs(size[axis]) / 2;
            if (!Slab.Narrow(localOrigin[axis], localDirection[axis], low, high, ref enter, ref leave))
            {
                share = 0;
                return false;
            }
        }

        share = enter;
        return enter <= leave;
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
