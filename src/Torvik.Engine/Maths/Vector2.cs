/*
 * Provides plane vector arithmetic over two public floats. Operators and lengths build a
 * System.Numerics vector from the fields, compute there, and copy the result back through From.
 * Lerp, Distance and normalized are composed from those operators, so a change to an operator
 * reaches them too. The indexer and With let callers run the same code for either axis, as a box
 * collider does when it tests a ray.
 */
using Simd = System.Numerics.Vector2;

namespace Torvik.Engine;

/// <summary>A point, direction or size in the plane. Index 0 is x, index 1 is y.</summary>
public record struct Vector2
{
    public float x;
    public float y;

    public Vector2(float x, float y) => (this.x, this.y) = (x, y);

    public static Vector2 zero => default;
    public static Vector2 one => new(1, 1);
    public static Vector2 up => new(0, 1);
    public static Vector2 down => new(0, -1);
    public static Vector2 left => new(-1, 0);
    public static Vector2 right => new(1, 0);

    public readonly float magnitude => simd.Length();
    public readonly float sqrMagnitude => simd.LengthSquared();

    /// <summary>The direction with length 1, or zero for a vector too short to have one.</summary>
    public readonly Vector2 normalized => magnitude > Mathf.Tiny ? this / magnitude : zero;

    private readonly Simd simd => new(x, y);

    public float this[int axis]
    {
        readonly get => axis == 0 ? x : y;
        // The conditional picks a reference to the field itself, so the assignment writes into
        // this vector. Any index other than 0 means y; none is rejected.
        set => (axis == 0 ? ref x : ref y) = value;
    }

    public static float Dot(Vector2 a, Vector2 b) => Simd.Dot(a.simd, b.simd);
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    /// <summary>
    /// The share is clamped, so the result never runs beyond the ends: a t of 2 gives b.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Mathf.Clamp01(t);

    public static Vector2 operator +(Vector2 a, Vector2 b) => From(a.simd + b.simd);
    public static Vector2 operator -(Vector2 a, Vector2 b) => From(a.simd - b.simd);
    public static Vector2 operator -(Vector2 a) => From(-a.simd);
    public static Vector2 operator *(Vector2 a, Vector2 b) => From(a.simd * b.simd);
    public static Vector2 operator *(Vector2 a, float factor) => From(a.simd * factor);
    public static Vector2 operator *(float factor, Vector2 a) => a * factor;
    /// <summary>
    /// Dividing by zero does not throw but yields infinities or not-a-number, which is why
    /// normalized checks the length first.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float divisor) => From(a.simd / divisor);

    /// <summary>
    /// Widening is implicit because it loses nothing; the way back drops z and so has to be written
    /// out as a cast.
    /// </summary>
    public static implicit operator Vector3(Vector2 a) => new(a.x, a.y, 0);
    public static explicit operator Vector2(Vector3 a) => new(a.x, a.y);

    /// <summary>This vector with one axis replaced.</summary>
    public readonly Vector2 With(int axis, float value) => axis == 0 ? new(value, y) : new(x, value);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");

    private static Vector2 From(Simd value) => new(value.X, value.Y);
}
