namespace Torvik.Engine;

/// <summary>The setup of a skeleton, shared by every skeleton made from it: bones, slots, skins, animations and events.</summary>
public sealed class SkeletonData
{
    public List<BoneData> bones { get; } = [];

    /// <summary>In draw order, back to front.</summary>
    public List<SlotData> slots { get; } = [];

    public List<Skin> skins { get; } = [];

    public Skin defaultSkin { get; set; } = new("default");

    public List<Animation> animations { get; } = [];

    public List<EventData> events { get; } = [];

    public BoneData? FindBone(string name) => throw new NotImplementedException();

    public SlotData? FindSlot(string name) => throw new NotImplementedException();

    /// <summary>−1 when there is no such slot.</summary>
    public int FindSlotIndex(string name) => throw new NotImplementedException();

    public Skin? FindSkin(string name) => throw new NotImplementedException();

    public Animation? FindAnimation(string name) => throw new NotImplementedException();

    public EventData? FindEvent(string name) => throw new NotImplementedException();
}
