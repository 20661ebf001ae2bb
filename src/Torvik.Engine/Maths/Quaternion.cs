using System.Runtime.CompilerServices;
using Simd = System.Numerics.Quaternion;

namespace Torvik.Engine;

/// <summary>A rotation. Euler angles are in degrees and turn about z first, then x, then y.</summary>
public record struct Quaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public static Quaternion identity => new(0, 0, 0, 1);

    /// <summary>The Euler angles of this rotation, each from 0 up to 360.</summary>
    public readonly Vector3 eulerAngles
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(simd);
            float cosPitch = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
            float pitch = MathF.Atan2(-m.M32, cosPitch);

            // Looking straight up or down, yaw and roll turn about one axis; yaw takes it all.
            bool isVertical = cosPitch < 1e-4f;
            float yaw = isVertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
            float roll = isVertical ? 0 : MathF.Atan2(m.M12, m.M22);
            return new Vector3(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
        }
    }

    internal readonly Simd simd => Unsafe.BitCast<Quaternion, Simd>(this);

    public static Quaternion Euler(float x, float y, float z) =>
        From(Simd.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.x, angles.y, angles.z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.normalized == Vector3.zero
            ? identity
            : From(Simd.CreateFromAxisAngle(axis.normalized.simd, degrees * Mathf.Deg2Rad));

    /// <summary>The upright rotation that points the z axis along a direction.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        float level = new Vector2(direction.x, direction.z).magnitude;
        return From(Simd.CreateFromYawPitchRoll(MathF.Atan2(direction.x, direction.z), MathF.Atan2(-direction.y, level), 0));
    }

    public static Quaternion Inverse(Quaternion rotation) => From(Simd.Inverse(rotation.simd));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        From(Simd.Slerp(a.simd, b.simd, Mathf.Clamp01(t)));

    /// <summary>The rotation that does <paramref name="first"/> and then <paramref name="second"/>.</summary>
    public static Quaternion operator *(Quaternion second, Quaternion first) => From(second.simd * first.simd);

    public static Vector3 operator *(Quaternion rotation, Vector3 point) =>
        Vector3.From(System.Numerics.Vector3.Transform(point.simd, rotation.simd));

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");

    internal readonly Quaternion Normalized() => simd.LengthSquared() > Mathf.Tiny ? From(Simd.Normalize(simd)) : identity;

    private static Quaternion From(Simd value) => Unsafe.BitCast<Simd, Quaternion>(value);

    // Rounding noise just below zero must read as 0, not as 360.
    private static float ToDegrees(float radians) =>
        radians < -Mathf.Tiny ? radians * Mathf.Rad2Deg + 360 : MathF.Max(radians, 0) * Mathf.Rad2Deg;
}
