namespace Torvik.Engine;

/// <summary>A bone of one skeleton: its pose relative to its parent, and where that puts it in the skeleton's space.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData data { get; } = data;

    public Bone? parent { get; } = parent;

    public float x, y, rotation, scaleX, scaleY;

    /// <summary>The bone's axes and origin in the skeleton's space: a point (px, py) on it lies at (a px + b py + worldX, c px + d py + worldY).</summary>
    public float a, b, c, d, worldX, worldY;

    public void SetToSetupPose() => throw new NotImplementedException();

    /// <summary>A point on the bone in the skeleton's space.</summary>
    public Vector2 LocalToWorld(float localX, float localY) => new(a * localX + b * localY + worldX, c * localX + d * localY + worldY);

    public override string ToString() => data.name;
}
