namespace Torvik.Engine;

/// <summary>Tests a ray against the deformed triangles of the model's raycastable drawables.</summary>
public sealed class PuppetRaycaster : Component
{
    /// <summary>
    /// Fills the results with the raycastable drawables that the ray meets within the distance, nearest first, at most
    /// as many as the array holds, and returns how many. Drawables met at the same distance come front first.
    /// </summary>
    public int Raycast(Ray ray, PuppetRaycastHit[] results, float maxDistance = float.PositiveInfinity)
    {
        if (results.Length == 0 || GetComponent<PuppetModel>() is not { } model)
            return 0;

        ref readonly Matrix4x4 toWorld = ref transform.localToWorld;
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
            return 0;
        Vector3 origin = ray.origin.TransformedBy(toLocal);
        Vector3 direction = ray.GetPoint(1).TransformedBy(toLocal) - origin;

        int count = 0;
        foreach (PuppetDrawable drawable in model.drawables)
        {
            if (drawable.isDestroyed
                || drawable.GetComponent<PuppetRaycastable>() is not { isActiveAndEnabled: true }
                || !NearestCrossing(drawable, origin, direction, out float along))
            {
                continue;
            }

            Vector3 worldPosition = (origin + direction * along).TransformedBy(toWorld);
            float distance = Vector3.Dot(worldPosition - ray.origin, ray.direction);
            if (distance >= 0 && distance <= maxDistance)
                count = Insert(results, count, new PuppetRaycastHit { drawable = drawable, distance = distance, worldPosition = worldPosition });
        }
        return count;
    }

    /// <summary>Keeps the results sorted by distance, dropping the farthest once the array is full.</summary>
    private static int Insert(PuppetRaycastHit[] results, int count, PuppetRaycastHit hit)
    {
        int at = count;
        while (at > 0 && Closer(hit, results[at - 1]))
            at--;
        if (at >= results.Length)
            return count;

        int last = Math.Min(count, results.Length - 1);
        Array.Copy(results, at, results, at + 1, last - at);
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    private static bool Closer(in PuppetRaycastHit hit, in PuppetRaycastHit other) =>
        hit.distance < other.distance || (hit.distance == other.distance && hit.drawable.drawOrder > other.drawable.drawOrder);

    /// <summary>The nearest triangle that the line meets ahead of its origin, as a multiple of the direction.</summary>
    private static bool NearestCrossing(PuppetDrawable drawable, Vector3 origin, Vector3 direction, out float nearest)
    {
        nearest = float.PositiveInfinity;
        ReadOnlySpan<Vector3> vertices = drawable.vertices;
        ReadOnlySpan<int> triangles = drawable.triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (Crosses(origin, direction, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]], out float along)
                && along < nearest)
            {
                nearest = along;
            }
        }
        return nearest < float.PositiveInfinity;
    }

    // The line meets the triangle where the barycentric weights are all within it; either winding counts.
    private static bool Crosses(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float along)
    {
        along = 0;
        Vector3 edge1 = b - a, edge2 = c - a;
        Vector3 p = Vector3.Cross(direction, edge2);
        float determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;

        float inverse = 1 / determinant;
        Vector3 toOrigin = origin - a;
        float u = Vector3.Dot(toOrigin, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        Vector3 q = Vector3.Cross(toOrigin, edge1);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        along = Vector3.Dot(edge2, q) * inverse;
        return along >= 0;
    }
}
