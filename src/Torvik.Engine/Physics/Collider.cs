namespace Torvik.Engine;

/// <summary>A solid shape in space about the collider's centre, which follows its object's position, turn and scale.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps as a trigger's entries and exits instead of collisions.</summary>
    public bool isTrigger;

    /// <summary>In the object's own units.</summary>
    public Vector3 center;

    /// <summary>The enabled colliders of active objects, in the order in which they were enabled.</summary>
    internal static readonly List<Collider> Running = [];

    internal abstract Shape3D WorldShape();

    /// <summary>The object's own axes in the world, stretched and turned, about the collider's centre.</summary>
    private protected (Vector3 centre, Vector3 x, Vector3 y, Vector3 z) Axes()
    {
        ref readonly Matrix4x4 m = ref transform.localToWorld;
        return (center.TransformedBy(m), new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33));
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

/// <summary>A box about the collider's centre.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In the object's own units.</summary>
    public Vector3 size = Vector3.one;

    internal override Shape3D WorldShape()
    {
        (Vector3 centre, Vector3 x, Vector3 y, Vector3 z) = Axes();
        return new Shape3D(centre, x * (MathF.Abs(size.x) / 2), y * (MathF.Abs(size.y) / 2), z * (MathF.Abs(size.z) / 2), 0, isRound: false);
    }
}

/// <summary>A ball about the collider's centre; a stretched object stretches it to its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own units.</summary>
    public float radius = 0.5f;

    internal override Shape3D WorldShape()
    {
        (Vector3 centre, Vector3 x, Vector3 y, Vector3 z) = Axes();
        float scale = MathF.Max(x.magnitude, MathF.Max(y.magnitude, z.magnitude));
        return new Shape3D(centre, default, default, default, MathF.Abs(radius) * scale, isRound: true);
    }
}
