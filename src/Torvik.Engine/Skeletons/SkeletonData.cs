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

    /// <summary>The file it was read from, for messages.</summary>
    public string name { get; set; } = "";

    public override string ToString() => name;

    public BoneData? FindBone(string name) => bones.Find(bone => bone.name == name);

    public SlotData? FindSlot(string name)
    {
        int index = FindSlotIndex(name);
        return index < 0 ? null : slots[index];
    }

    /// <summary>−1 when there is no such slot.</summary>
    public int FindSlotIndex(string name)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].name == name)
                return i;
        }
        return -1;
    }

    public Skin? FindSkin(string name) => name == defaultSkin.name ? defaultSkin : skins.Find(skin => skin.name == name);

    public Animation? FindAnimation(string name)
    {
        foreach (Animation animation in animations)
        {
            if (animation.name == name)
                return animation;
        }
        return null;
    }

    public EventData? FindEvent(string name) => events.Find(kind => kind.name == name);
}
