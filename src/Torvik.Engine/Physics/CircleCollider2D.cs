namespace Torvik.Engine;

/// <summary>A disc about the collider's offset, stretched with its object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>In the object's own units.</summary>
    public float radius = 0.5f;

    internal override bool Contains(Vector2 localPoint) => (localPoint - offset).sqrMagnitude <= radius * radius;

    internal override bool TryEnter(Vector2 localOrigin, Vector2 localDirection, out float share)
    {
        // Solves |origin + share·direction − offset| = radius for the smaller share.
        Vector2 from = localOrigin - offset;
        float a = Vector2.Dot(localDirection, localDirection), b = Vector2.Dot(from, localDirection);
        float c = from.sqrMagnitude - radius * radius;
        share = 0;
        if (c <= 0)
            return true;
        float discriminant = b * b - a * c;
        if (a == 0 || discriminant < 0)
            return false;
        share = (-b - MathF.Sqrt(discriminant)) / a;
        return share >= 0;
    }

    internal override Shape2D WorldShape()
    {
        Shape2D plane = PlaneOfObject();
        float scale = MathF.Max(plane.halfX.magnitude, plane.halfY.magnitude);
        return new Shape2D(plane.Apply(offset), default, default, MathF.Abs(radius) * scale, isRound: true);
    }
}
