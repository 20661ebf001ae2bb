namespace Torvik.Engine;

/// <summary>One posed copy of a skeleton's setup: bones, slots and the skin they show.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        this.data = data;
        bones = new Bone[data.bones.Count];
        foreach (BoneData boneData in data.bones)
            bones[boneData.index] = new Bone(boneData, boneData.parent is { } parent ? bones[parent.index] : null);
        slots = new Slot[data.slots.Count];
        foreach (SlotData slotData in data.slots)
            slots[slotData.index] = new Slot(slotData, bones[slotData.bone.index]);
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData data { get; }

    /// <summary>In the data's order, parents before their children.</summary>
    public Bone[] bones { get; }

    /// <summary>In the data's order, which is the draw order.</summary>
    public Slot[] slots { get; }

    public Skin? skin { get; private set; }

    /// <summary>Mirrors the skeleton left to right: its root is scaled by −1 across.</summary>
    public bool flipX { get; set; }

    /// <summary>
    /// Shows another skin: every slot's attachment is looked up again under its name, in the new skin and then the default
    /// skin. Null leaves the default skin alone.
    /// </summary>
    public void SetSkin(Skin? newSkin)
    {
        skin = newSkin;
        foreach (Slot slot in slots)
        {
            if (slot.attachmentName is { } name)
                slot.SetAttachment(name, GetAttachment(slot.data.index, name));
        }
    }

    /// <exception cref="ArgumentException">The data has no skin of that name.</exception>
    public void SetSkin(string skinName) =>
        SetSkin(data.FindSkin(skinName) ?? throw new ArgumentException($"{data} has no skin '{skinName}'", nameof(skinName)));

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (Bone bone in bones)
            bone.SetToSetupPose();
    }

    /// <summary>Puts every slot's setup attachment and colour back.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (Slot slot in slots)
        {
            slot.color = slot.data.color;
            string? name = slot.data.attachmentName;
            slot.SetAttachment(name, name == null ? null : GetAttachment(slot.data.index, name));
        }
    }

    /// <summary>Works out every bone's place in the skeleton's space, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (Bone bone in bones)
            bone.UpdateWorldTransform(flipX);
    }

    public Bone? FindBone(string name) => data.FindBone(name) is { } found ? bones[found.index] : null;

    public Slot? FindSlot(string name) => data.FindSlot(name) is { } found ? slots[found.index] : null;

    /// <summary>−1 when there is no such slot.</summary>
    public int FindSlotIndex(string name) => data.FindSlotIndex(name);

    /// <summary>The attachment of that name for a slot, from the skin or else the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        skin?.GetAttachment(slotIndex, name) ?? data.defaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the slot; null shows none.</summary>
    /// <exception cref="ArgumentException">There is no such slot, or no attachment of that name for it.</exception>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        Slot slot = FindSlot(slotName) ?? throw new ArgumentException($"there is no slot '{slotName}'", nameof(slotName));
        Attachment? shown = attachmentName == null ? null : GetAttachment(slot.data.index, attachmentName)
            ?? throw new ArgumentException($"the slot '{slotName}' has no attachment '{attachmentName}'", nameof(attachmentName));
        slot.SetAttachment(attachmentName, shown);
    }
}
