namespace Torvik.Engine;

/// <summary>
/// A collider's shape in the world's x-y plane: a disc, or a parallelogram given by its centre and the half lengths of
/// its two sides as vectors.
/// </summary>
internal readonly record struct Shape2D(Vector2 centre, Vector2 halfX, Vector2 halfY, float radius, bool isRound)
{
    public Vector2 Apply(Vector2 local) => centre + halfX * local.x + halfY * local.y;

    public static bool Overlap(in Shape2D a, in Shape2D b) =>
        (a.isRound, b.isRound) switch
        {
            (true, true) => (a.centre - b.centre).sqrMagnitude <= (a.radius + b.radius) * (a.radius + b.radius),
            (true, false) => DiscMeetsBox(a, b),
            (false, true) => DiscMeetsBox(b, a),
            _ => !Separates(Perpendicular(a.halfX), a, b) && !Separates(Perpendicular(a.halfY), a, b)
                && !Separates(Perpendicular(b.halfX), a, b) && !Separates(Perpendicular(b.halfY), a, b),
        };

    private static Vector2 Perpendicular(Vector2 v) => new(-v.y, v.x);

    private float Reach(Vector2 axis) => MathF.Abs(Vector2.Dot(halfX, axis)) + MathF.Abs(Vector2.Dot(halfY, axis));

    private static bool Separates(Vector2 axis, in Shape2D a, in Shape2D b) =>
        axis != Vector2.zero && MathF.Abs(Vector2.Dot(b.centre - a.centre, axis)) > a.Reach(axis) + b.Reach(axis);

    private static bool DiscMeetsBox(in Shape2D disc, in Shape2D box)
    {
        // The disc's centre in the box's own coordinates, where the box runs from −1 to 1.
        float determinant = box.halfX.x * box.halfY.y - box.halfX.y * box.halfY.x;
        if (determinant == 0)
            return false;
        Vector2 d = disc.centre - box.centre;
        float u = (d.x * box.halfY.y - d.y * box.halfY.x) / determinant;
        float v = (box.halfX.x * d.y - box.halfX.y * d.x) / determinant;
        Vector2 nearest = box.Apply(new Vector2(Math.Clamp(u, -1, 1), Math.Clamp(v, -1, 1)));
        return (nearest - disc.centre).sqrMagnitude <= disc.radius * disc.radius;
    }
}

/// <summary>A collider's shape in space: a ball, or a box given by its centre and the half lengths of its edges as vectors.</summary>
internal readonly record struct Shape3D(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ, float radius, bool isRound)
{
    public Vector3 Apply(Vector3 local) => centre + halfX * local.x + halfY * local.y + halfZ * local.z;

    /// <summary>From the world into the box's coordinates, where it runs from −1 to 1; false when it is flat.</summary>
    public bool TryToBox(out Matrix4x4 worldToBox)
    {
        var boxToWorld = new Matrix4x4(
            halfX.x, halfX.y, halfX.z, 0, halfY.x, halfY.y, halfY.z, 0, halfZ.x, halfZ.y, halfZ.z, 0, centre.x, centre.y, centre.z, 1);
        return Matrix4x4.Invert(boxToWorld, out worldToBox);
    }

    public static bool Overlap(in Shape3D a, in Shape3D b) =>
        (a.isRound, b.isRound) switch
        {
            (true, true) => (a.centre - b.centre).sqrMagnitude <= (a.radius + b.radius) * (a.radius + b.radius),
            (true, false) => BallMeetsBox(a, b),
            (false, true) => BallMeetsBox(b, a),
            _ => BoxesMeet(a, b),
        };

    /// <summary>The distance along a ray of unit direction to where it enters the shape; 0 from within.</summary>
    public bool TryEnter(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0;
        if (isRound)
        {
            Vector3 from = origin - centre;
            float b = Vector3.Dot(from, direction), c = from.sqrMagnitude - radius * radius;
            if (c <= 0)
                return true;
            float discriminant = b * b - c;
            distance = -b - MathF.Sqrt(MathF.Max(discriminant, 0));
            return discriminant >= 0 && distance >= 0;
        }

        if (!TryToBox(out Matrix4x4 worldToBox))
            return false;
        Vector3 inBox = origin.TransformedBy(worldToBox), along = (origin + direction).TransformedBy(worldToBox) - inBox;
        Span<float> start = [inBox.x, inBox.y, inBox.z];
        Span<float> step = [along.x, along.y, along.z];
        float enter = 0, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (!Slab.Narrow(start[axis], step[axis], -1, 1, ref enter, ref leave))
                return false;
        }
        distance = enter;
        return enter <= leave;
    }

    private float Reach(Vector3 axis) =>
        MathF.Abs(Vector3.Dot(halfX, axis)) + MathF.Abs(Vector3.Dot(halfY, axis)) + MathF.Abs(Vector3.Dot(halfZ, axis));

    private static bool Separates(Vector3 axis, in Shape3D a, in Shape3D b) =>
        axis.sqrMagnitude > 1e-12f && MathF.Abs(Vector3.Dot(b.centre - a.centre, axis)) > a.Reach(axis) + b.Reach(axis);

    private static bool BoxesMeet(in Shape3D a, in Shape3D b)
    {
        // Separating axes: the faces of either box, and each edge of one crossed with each edge of the other.
        if (Separates(Vector3.Cross(a.halfY, a.halfZ), a, b) || Separates(Vector3.Cross(a.halfZ, a.halfX), a, b)
            || Separates(Vector3.Cross(a.halfX, a.halfY), a, b) || Separates(Vector3.Cross(b.halfY, b.halfZ), a, b)
            || Separates(Vector3.Cross(b.halfZ, b.halfX), a, b) || Separates(Vector3.Cross(b.halfX, b.halfY), a, b))
            return false;

        for (int i = 0; i < 3; i++)
        {
            Vector3 edge = i == 0 ? a.halfX : i == 1 ? a.halfY : a.halfZ;
            if (Separates(Vector3.Cross(edge, b.halfX), a, b) || Separates(Vector3.Cross(edge, b.halfY), a, b)
                || Separates(Vector3.Cross(edge, b.halfZ), a, b))
                return false;
        }
        return true;
    }

    private static bool BallMeetsBox(in Shape3D ball, in Shape3D box)
    {
        if (!box.TryToBox(out Matrix4x4 worldToBox))
            return false;
        Vector3 local = ball.centre.TransformedBy(worldToBox);
        Vector3 nearest = box.Apply(new Vector3(Math.Clamp(local.x, -1, 1), Math.Clamp(local.y, -1, 1), Math.Clamp(local.z, -1, 1)));
        return (nearest - ball.centre).sqrMagnitude <= ball.radius * ball.radius;
    }
}
