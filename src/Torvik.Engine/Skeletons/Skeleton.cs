namespace Torvik.Engine;

/// <summary>One posed copy of a skeleton's setup: bones, slots and the skin they show.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data) => throw new NotImplementedException();

    public SkeletonData data { get; }

    /// <summary>In the data's order.</summary>
    public Bone[] bones { get; } = [];

    /// <summary>In the data's order, which is the draw order.</summary>
    public Slot[] slots { get; } = [];

    public Skin? skin { get; private set; }

    /// <summary>Mirrors the skeleton left to right: its root is scaled by −1 across.</summary>
    public bool flipX { get; set; }

    /// <summary>
    /// Shows another skin: every slot's attachment is looked up again under its name, in the new skin and then the default
    /// skin. Null leaves the default skin alone.
    /// </summary>
    public void SetSkin(Skin? newSkin) => throw new NotImplementedException();

    public void SetSkin(string skinName) => throw new NotImplementedException();

    public void SetToSetupPose() => throw new NotImplementedException();

    public void SetBonesToSetupPose() => throw new NotImplementedException();

    /// <summary>Puts every slot's setup attachment and colour back.</summary>
    public void SetSlotsToSetupPose() => throw new NotImplementedException();

    /// <summary>Works out every bone's place in the skeleton's space, parents first.</summary>
    public void UpdateWorldTransform() => throw new NotImplementedException();

    public Bone? FindBone(string name) => throw new NotImplementedException();

    public Slot? FindSlot(string name) => throw new NotImplementedException();

    /// <summary>−1 when there is no such slot.</summary>
    public int FindSlotIndex(string name) => throw new NotImplementedException();

    /// <summary>The attachment of that name for a slot, from the skin or else the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) => throw new NotImplementedException();

    /// <summary>Shows the named attachment in the slot; null shows none.</summary>
    public void SetAttachment(string slotName, string? attachmentName) => throw new NotImplementedException();
}
