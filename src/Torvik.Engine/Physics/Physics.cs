namespace Torvik.Engine;

/// <summary>Queries against the colliders in space: the enabled colliders of active objects, triggers included.</summary>
public static class Physics
{
    /// <summary>Whether a ray meets a collider within a distance; the hit is the nearest.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        foreach (Collider collider in Collider.Running)
        {
            if (collider.WorldShape().TryEnter(ray.origin, ray.direction, out float distance) && distance <= maxDistance
                && (hit.collider == null || distance < hit.distance))
                hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
        }
        return hit.collider != null;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        Raycast(new Ray(origin, direction), out _, maxDistance);

    /// <summary>The colliders that touch or lie within a ball, in the order in which they were enabled.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius)
    {
        var ball = new Shape3D(position, default, default, default, radius, isRound: true);
        return [.. Collider.Running.Where(collider => Shape3D.Overlap(ball, collider.WorldShape()))];
    }
}
