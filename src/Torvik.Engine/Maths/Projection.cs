namespace Torvik.Engine;

internal static class Projection
{
    /// <summary>
    /// Finds the point of a local x-y plane that is shown at a screen position. There is none when the plane is
    /// seen edge-on or scaled to nothing.
    /// </summary>
    public static bool TryUnproject(this in Matrix4x4 localToScreen, Vector2 screenPoint, out Vector2 localPoint)
    {
        ref readonly Matrix4x4 m = ref localToScreen;
        float determinant = m.M11 * m.M22 - m.M12 * m.M21;
        float x = screenPoint.x - m.M41;
        float y = screenPoint.y - m.M42;
        bool exists = MathF.Abs(determinant) > 1e-12f;
        localPoint = exists ? new Vector2(x * m.M22 - y * m.M21, y * m.M11 - x * m.M12) / determinant : default;
        return exists;
    }
}
