using Plane = System.Numerics.Matrix3x2;

namespace Torvik.Engine;

/// <summary>
/// Queries against the 2D colliders: the enabled colliders of active objects, triggers included. Where several
/// are met alike, the nearest to the main camera wins (the smallest world z without one), then the one that woke first.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// The first collider along a ray, in world units from its origin. A zero direction asks which collider holds the
    /// origin, at distance 0.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        Vector2 unit = direction.normalized;
        bool isPointQuery = unit == Vector2.zero;
        // Depth runs along the main camera's view; without a camera it is world z.
        Camera? camera = Camera.main;
        (Vector3 eye, Vector3 ahead) = camera == null
            ? (Vector3.zero, Vector3.forward)
            : (camera.transform.position, camera.transform.forward);

        RaycastHit2D best = default;
        float bestDepth = 0;
        foreach (Collider2D collider in Collider2D.Running)
        {
            if (!TryHit(collider, origin, unit, isPointQuery, out float along) || along > distance)
                continue;

            float depth = Vector3.Dot(collider.transform.position - eye, ahead);
            if (best.collider is { } rival && !IsBefore(along, depth, collider, best.distance, bestDepth, rival))
                continue;

            best = new RaycastHit2D(collider, origin + unit * along, along);
            bestDepth = depth;
        }
        return best;
    }

    /// <summary>The first collider that holds a world point, as a ray with a zero direction finds it.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => Raycast(point, Vector2.zero).collider;

    private static bool TryHit(Collider2D collider, Vector2 origin, Vector2 unit, bool isPointQuery, out float along)
    {
        along = 0;
        if (!collider.TryToLocal(out Plane worldToLocal))
            return false;

        Vector2 localOrigin = Collider2D.Apply(worldToLocal, origin);
        return isPointQuery
            ? collider.Contains(localOrigin)
            : collider.TryEnter(localOrigin, Collider2D.ApplyToDirection(worldToLocal, unit), out along);
    }

    private static bool IsBefore(float along, float depth, Collider2D collider, float rivalAlong, float rivalDepth, Collider2D rival) =>
        along != rivalAlong ? along < rivalAlong
        : depth != rivalDepth ? depth < rivalDepth
        : collider.arrival < rival.arrival;
}
