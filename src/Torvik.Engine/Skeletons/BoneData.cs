namespace Torvik.Engine;

/// <summary>A bone's setup pose, relative to its parent. Lengths and positions are in skeleton units, angles in degrees.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int index { get; } = index;

    public string name { get; } = name;

    public BoneData? parent { get; } = parent;

    public float length, x, y, rotation;
    public float scaleX = 1, scaleY = 1;
}
