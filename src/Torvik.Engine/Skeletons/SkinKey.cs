namespace Torvik.Engine;

/// <summary>Where a skin keeps an attachment: the slot's index and the attachment's name within the slot.</summary>
public readonly record struct SkinKey(int slotIndex, string name);
