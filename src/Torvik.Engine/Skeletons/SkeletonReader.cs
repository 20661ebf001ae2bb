/*
 * Turns one YAML file into a SkeletonDataAsset, filling a single SkeletonData step by step. Read
 * makes a reader and runs the steps in a fixed order: scale, atlases, bones, slots and events,
 * then skins, the check of the slots' setup attachments, and animations. Each step looks names up
 * in what the earlier ones have stored, so moving one forward would make valid names fail. Bone,
 * Slot, Number and Numbers are the small helpers that the steps share.
 */
namespace Torvik.Engine;

/// <summary>
/// Reads a ".skeleton" file. Everything a skeleton refers to is looked up here, so that a fault shows when the file
/// loads, with its line, and never while it plays.
/// </summary>
internal sealed partial class SkeletonReader
{
    private readonly SkeletonData data = new();
    private readonly List<AtlasAsset> atlases = [];
    /// <summary>
    /// Multiplies lengths and positions as they are read. It stays 1 unless the file gives another,
    /// and must be set before the first bone.
    /// </summary>
    private float scale = 1;

    private SkeletonReader(string path) => data.name = AssetKinds.NameOf(path);

    public static Object[] Read(AssetStore store, string path)
    {
        YamlNode root = store.ReadYaml(path);
        root.AllowOnly("scale", "atlases", "bones", "slots", "events", "skins", "animations");
        // The fields gather the content of one file, so each read takes a new reader.
        var reader = new SkeletonReader(path);
        reader.ReadSetup(root, new ValueReader(store));
        reader.ReadSkins(root.Find("skins")?.items ?? []);
        reader.CheckSetupAttachments(root.Find("slots")?.items ?? []);
        reader.ReadAnimations(root.Find("animations")?.items ?? []);
        return [new SkeletonDataAsset(reader.data, reader.scale, [.. reader.atlases]) { name = reader.data.name }];
    }

    private void ReadSetup(YamlNode root, ValueReader references)
    {
        if (root.Find("scale") is { } scaleNode)
        {
            scale = scaleNode.As<float>();
            if (scale <= 0)
                throw scaleNode.Error("the scale must be above 0");
        }
        foreach (YamlNode atlas in root.Find("atlases")?.items ?? [])
            atlases.Add((AtlasAsset)references.ReadReference(atlas, typeof(AtlasAsset)));
        // Slots name their bones, so the bones come first.
        ReadBones(root.Find("bones")?.items ?? []);
        foreach (YamlNode slot in root.Find("slots")?.items ?? [])
            data.slots.Add(ReadSlot(slot));
        foreach (YamlNode kind in root.Find("events")?.items ?? [])
            data.events.Add(ReadEventData(kind));
    }

    /// <summary>Bones may come in any order; the data lists each after its parent.</summary>
    private void ReadBones(IReadOnlyList<YamlNode> nodes)
    {
        // Lets Place reach a parent that stands further down. Duplicate names are refused here,
        // before a bone is placed.
        Dictionary<string, YamlNode> byName = [];
        foreach (YamlNode node in nodes)
        {
            node.AllowOnly("name", "parent", "length", "x", "y", "rotation", "scaleX", "scaleY");
            if (!byName.TryAdd(node["name"].text, node))
                throw node["name"].Error($"the bone '{node["name"].text}' is already listed");
        }

        HashSet<string> placing = [];
        foreach (YamlNode node in nodes)
            Place(node, byName, placing);
    }

    /// <summary>
    /// Places a bone after its ancestors by placing the parent first, and returns the bone already
    /// there if a child has pulled it in. With hand, arm, root listed in that order, each the child
    /// of the next, the data gets root 0, arm 1, hand 2.
    /// </summary>
    private BoneData Place(YamlNode node, Dictionary<string, YamlNode> byName, HashSet<string> placing)
    {
        string name = node["name"].text;
        if (data.FindBone(name) is { } placed)
            return placed;
        // A name that is in the set but not yet in the data is still waiting for its parent, so
        // meeting it again means a loop: a under b under a throws on the second visit to a. Placed
        // bones have returned above, which is why names need not be taken out.
        if (!placing.Add(name))
            throw node["name"].Error($"the bone '{name}' is its own ancestor");

        BoneData? parent = null;
        if (node.Find("parent") is { isNull: false } parentNode)
        {
            if (!byName.TryGetValue(parentNode.text, out YamlNode? parentBone))
                throw parentNode.Error($"there is no bone '{parentNode.text}' to be the parent of '{name}'");
            parent = Place(parentBone, byName, placing);
        }

        // The index is the bone's place in the list, so it must be taken after the parent has been
        // added.
        var bone = new BoneData(data.bones.Count, name, parent)
        {
            length = Number(node, "length", 0) * scale,
            x = Number(node, "x", 0) * scale,
            y = Number(node, "y", 0) * scale,
            rotation = Number(node, "rotation", 0),
            scaleX = Number(node, "scaleX", 1),
            scaleY = Number(node, "scaleY", 1),
        };
        data.bones.Add(bone);
        return bone;
    }

    private SlotData ReadSlot(YamlNode node)
    {
        node.AllowOnly("name", "bone", "attachment", "color");
        string name = node["name"].text;
        if (data.FindSlotIndex(name) >= 0)
            throw node["name"].Error($"the slot '{name}' is already listed");
        // The index is right only because ReadSetup adds each slot before reading the next. The
        // attachment name is stored unchecked, as no skin has been read yet.
        return new SlotData(data.slots.Count, name, Bone(node["bone"]))
        {
            attachmentName = node.Find("attachment") is { isNull: false } attachment ? attachment.text : null,
            color = node.Find("color")?.As<Color>() ?? Color.white,
        };
    }

    /// <summary>A slot's setup attachment must be in some skin, which can only be known once the skins are read.</summary>
    private void CheckSetupAttachments(IReadOnlyList<YamlNode> slotNodes)
    {
        for (int i = 0; i < slotNodes.Count; i++)
        {
            // ReadSetup made one slot for each node in the same order, so the index fits both
            // lists. The call matters for the error it throws; its result is not needed.
            if (data.slots[i].attachmentName != null)
                AttachmentName(slotNodes[i]["attachment"], data.slots[i]);
        }
    }

    private EventData ReadEventData(YamlNode node)
    {
        node.AllowOnly("name", "int", "float", "string");
        string name = node["name"].text;
        if (data.FindEvent(name) != null)
            throw node["name"].Error($"the event '{name}' is already listed");
        // These values stand in for whatever an event key of an animation leaves out.
        return new EventData(name)
        {
            intValue = node.Find("int")?.As<int>() ?? 0,
            floatValue = Number(node, "float", 0),
            stringValue = node.Find("string") is { isNull: false } text ? text.text : null,
        };
    }

    private BoneData Bone(YamlNode name) =>
        data.FindBone(name.text) ?? throw name.Error($"there is no bone '{name.text}'");

    private SlotData Slot(YamlNode name) =>
        data.FindSlot(name.text) ?? throw name.Error($"there is no slot '{name.text}'");

    /// <summary>
    /// The fallback is for a missing key only. Scaling is left to the caller, as angles and factors
    /// come through here too.
    /// </summary>
    private static float Number(YamlNode node, string key, float otherwise) => node.Find(key)?.As<float>() ?? otherwise;

    /// <summary>
    /// Makes a new array on each call, so callers can scale it in place without touching the nodes.
    /// </summary>
    private static float[] Numbers(YamlNode node) => [.. node.items.Select(item => item.As<float>())];
}
