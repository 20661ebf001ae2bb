namespace Torvik;

public class Geometry3D
{
    /// <summary>The point at a distance from the start, in a direction.</summary>
    public static Vector3 DefiniteProportion(Vector3 start, Vector3 direct, float distance) =>
        start + direct.normalized * distance;

    /// <summary>Whether two vectors are equally long and at most <paramref name="angleError"/> degrees apart.</summary>
    public static bool CompareVectors(Vector3 a, Vector3 b, float angleError) =>
        Mathf.Approximately(a.magnitude, b.magnitude)
        && Vector3.Dot(a.normalized, b.normalized) >= MathF.Cos(angleError * Mathf.Deg2Rad);
}

/// <summary>A short name for <see cref="Geometry3D"/>.</summary>
public sealed class G3D : Geometry3D;
