/*
 * Provides arithmetic for points and directions in space, working like the flat vector: fields go
 * into a System.Numerics vector, and From brings the result back. The conversions are internal
 * rather than private because Quaternion uses them to rotate points and to read an axis. Matrices
 * apply through TransformedBy, which treats the vector as a point.
 */
using Simd = System.Numerics.Vector3;

namespace Torvik.Engine;

/// <summary>A point or direction in space: x to the right, y up, z away from the viewer.</summary>
public record struct Vector3
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z = 0) => (this.x, this.y, this.z) = (x, y, z);

    public static Vector3 zero => default;
    public static Vector3 one => new(1, 1, 1);
    public static Vector3 right => new(1, 0, 0);
    public static Vector3 up => new(0, 1, 0);
    public static Vector3 forward => new(0, 0, 1);

    public readonly float magnitude => simd.Length();
    public readonly float sqrMagnitude => simd.LengthSquared();

    /// <summary>The direction with length 1, or zero for a vector too short to have one.</summary>
    public readonly Vector3 normalized => magnitude > Mathf.Tiny ? this / magnitude : zero;

    internal readonly Simd simd => new(x, y, z);

    public static float Dot(Vector3 a, Vector3 b) => Simd.Dot(a.simd, b.simd);
    /// <summary>
    /// The order of the operands sets the sign: right crossed with up gives forward, and up crossed
    /// with right gives its opposite.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => From(Simd.Cross(a.simd, b.simd));
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Mathf.Clamp01(t);

    /// <summary>
    /// Returns the target itself once it is within reach, so repeated steps land on it exactly and
    /// do not overshoot. From 0 towards 10 along x in steps of 3, the stops are 3, 6, 9 and 10.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance) =>
        Distance(from, to) <= maxDistance ? to : from + (to - from).normalized * maxDistance;

    public static Vector3 operator +(Vector3 a, Vector3 b) => From(a.simd + b.simd);
    public static Vector3 operator -(Vector3 a, Vector3 b) => From(a.simd - b.simd);
    public static Vector3 operator -(Vector3 a) => From(-a.simd);
    public static Vector3 operator *(Vector3 a, Vector3 b) => From(a.simd * b.simd);
    public static Vector3 operator *(Vector3 a, float factor) => From(a.simd * factor);
    public static Vector3 operator *(float factor, Vector3 a) => a * factor;
    public static Vector3 operator /(Vector3 a, float divisor) => From(a.simd / divisor);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");

    internal static Vector3 From(Simd value) => new(value.X, value.Y, value.Z);

    /// <summary>
    /// Includes the matrix's translation, so it suits positions. A direction would be shifted by
    /// it; Collider.Axes therefore reads its axes from the matrix rows instead.
    /// </summary>
    internal readonly Vector3 TransformedBy(in Matrix4x4 matrix) => From(Simd.Transform(simd, matrix));
}
