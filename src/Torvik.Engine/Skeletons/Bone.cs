namespace Torvik.Engine;

/// <summary>A bone of one skeleton: its pose relative to its parent, and where that puts it in the skeleton's space.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData data { get; } = data;

    public Bone? parent { get; } = parent;

    public float x, y, rotation, scaleX, scaleY;

    /// <summary>The bone's axes and origin in the skeleton's space: a point (px, py) on it lies at (a px + b py + worldX, c px + d py + worldY).</summary>
    public float a, b, c, d, worldX, worldY;

    public void SetToSetupPose() =>
        (x, y, rotation, scaleX, scaleY) = (data.x, data.y, data.rotation, data.scaleX, data.scaleY);

    /// <summary>Places the bone after its parent; a root stands in the skeleton's space, mirrored when it is flipped.</summary>
    internal void UpdateWorldTransform(bool flipX)
    {
        (float sin, float cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
        float la = cos * scaleX, lb = -sin * scaleY, lc = sin * scaleX, ld = cos * scaleY;
        if (parent == null)
        {
            float mirror = flipX ? -1 : 1;
            (a, b, c, d, worldX, worldY) = (mirror * la, mirror * lb, lc, ld, mirror * x, y);
            return;
        }

        Bone p = parent;
        (a, b) = (p.a * la + p.b * lc, p.a * lb + p.b * ld);
        (c, d) = (p.c * la + p.d * lc, p.c * lb + p.d * ld);
        (worldX, worldY) = (p.a * x + p.b * y + p.worldX, p.c * x + p.d * y + p.worldY);
    }

    /// <summary>A point on the bone in the skeleton's space.</summary>
    public Vector2 LocalToWorld(float localX, float localY) => new(a * localX + b * localY + worldX, c * localX + d * localY + worldY);

    public override string ToString() => data.name;
}
