namespace Torvik.Engine;

/// <summary>A place on a bone that shows one attachment at a time. Slots are drawn in the order of their index.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int index { get; } = index;

    public string name { get; } = name;

    public BoneData bone { get; } = bone;

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? attachmentName;

    public Color color = Color.white;
}
