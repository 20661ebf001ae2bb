using Plane = System.Numerics.Matrix3x2;

namespace Torvik.Engine;

/// <summary>A flat shape in the x-y plane of its object, which follows the object's position, scale and turn about z.</summary>
public abstract class Collider2D : Component
{
    private static long lastArrival;

    /// <summary>Queries hit a trigger as any other shape; it only marks one that nothing should stand on.</summary>
    public bool isTrigger;

    /// <summary>The shape's centre in the object's own units, from the object's position.</summary>
    public Vector2 offset;

    /// <summary>The enabled colliders of active objects, in the order in which they were enabled.</summary>
    internal static readonly List<Collider2D> Running = [];

    /// <summary>Settles ties between colliders at the same depth: the one that woke first wins.</summary>
    internal long arrival { get; private set; }

    /// <summary>Whether a world point lies within the shape, edges included.</summary>
    public bool OverlapPoint(Vector2 point) => TryToLocal(out Plane worldToLocal) && Contains(Apply(worldToLocal, point));

    /// <summary>Whether a point of the object's own plane lies within the shape.</summary>
    internal abstract bool Contains(Vector2 localPoint);

    /// <summary>
    /// Where a ray of the object's own plane enters the shape, in lengths of its direction from its origin; 0 when it
    /// starts inside. False when it misses.
    /// </summary>
    internal abstract bool TryEnter(Vector2 localOrigin, Vector2 localDirection, out float share);

    /// <summary>The shape in the world's x-y plane.</summary>
    internal abstract Shape2D WorldShape();

    /// <summary>The object's own plane in the world: its origin and its two unit axes, stretched and turned.</summary>
    internal Shape2D PlaneOfObject()
    {
        ref readonly Matrix4x4 m = ref transform.localToWorld;
        return new Shape2D(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22), 0, isRound: false);
    }

    /// <summary>False for an object scaled to nothing along x or y, within which no point lies.</summary>
    internal bool TryToLocal(out Plane worldToLocal)
    {
        // The object's plane in the world: its transform's x and y, whatever it does with z.
        ref readonly Matrix4x4 m = ref transform.localToWorld;
        return Plane.Invert(new Plane(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out worldToLocal);
    }

    internal static Vector2 Apply(in Plane matrix, Vector2 point) =>
        new(point.x * matrix.M11 + point.y * matrix.M21 + matrix.M31, point.x * matrix.M12 + point.y * matrix.M22 + matrix.M32);

    internal static Vector2 ApplyToDirection(in Plane matrix, Vector2 direction) =>
        new(direction.x * matrix.M11 + direction.y * matrix.M21, direction.x * matrix.M12 + direction.y * matrix.M22);

    protected override void Awake() => arrival = ++lastArrival;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
