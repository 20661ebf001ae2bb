/*
 * Turns the file's animations into Animation objects, looking names up in the bones, slots, events
 * and skins already read. ReadAnimations takes one animation at a time and gathers timelines from
 * its bones, slots and deform lists, then its events. The timeline and event methods get their
 * times from ReadKeys, which checks their order and raises lastKey, so the duration is settled
 * only after they have run. A name that is not found or a list of the wrong length throws an error
 * on its node.
 */
namespace Torvik.Engine;

internal sealed partial class SkeletonReader
{
    /// <summary>
    /// The latest key time met in the animation being read, in seconds. ReadAnimations sets it back
    /// to 0 for each animation, so that a long one does not stretch the next.
    /// </summary>
    private float lastKey;

    private void ReadAnimations(IReadOnlyList<YamlNode> nodes)
    {
        foreach (YamlNode node in nodes)
        {
            node.AllowOnly("name", "duration", "bones", "slots", "deform", "events");
            string name = node["name"].text;
            if (data.FindAnimation(name) != null)
                throw node["name"].Error($"the animation '{name}' is already listed");

            lastKey = 0;
            List<Timeline> timelines = [];
            foreach (YamlNode bone in node.Find("bones")?.items ?? [])
                ReadBoneTimelines(bone, timelines);
            foreach (YamlNode slot in node.Find("slots")?.items ?? [])
                timelines.Add(ReadAttachmentTimeline(slot));
            foreach (YamlNode deform in node.Find("deform")?.items ?? [])
                timelines.Add(ReadDeformTimeline(deform));
            SkeletonEvent[] events = ReadEvents(node.Find("events"));

            // Without a duration the animation ends at its last key: keys up to 1.5 s give 1.5. A
            // given duration of 2 is kept, and one of 1 is refused below because keys would lie
            // past it.
            float duration = node.Find("duration") is { } given ? given.As<float>() : lastKey;
            if (duration < 0)
                throw node["duration"].Error("a duration is not below 0");
            if (duration < lastKey)
                throw node["duration"].Error($"the keys run to {lastKey} s, past the duration of {duration} s");
            data.animations.Add(new Animation(name, duration, [.. timelines], events));
        }
    }

    private void ReadBoneTimelines(YamlNode node, List<Timeline> timelines)
    {
        node.AllowOnly("bone", "rotate", "translate", "scale");
        int bone = Bone(node["bone"]).index;
        if (node.Find("rotate") is { } rotate)
        {
            (float[] times, bool[] stepped) = ReadKeys(rotate, "angle");
            timelines.Add(new RotateTimeline(bone, times, Values(rotate, "angle", 0, 1), stepped));
        }
        if (node.Find("translate") is { } translate)
        {
            (float[] times, bool[] stepped) = ReadKeys(translate, "x", "y");
            // Offsets are lengths, so they take the file's scale: an x of 10 at a scale of 0.5
            // becomes 5. Angles and scale factors are passed with a factor of 1 and stay as
            // written.
            timelines.Add(new TranslateTimeline(bone, times, Values(translate, "x", 0, scale), Values(translate, "y", 0, scale), stepped));
        }
        if (node.Find("scale") is { } scaling)
        {
            (float[] times, bool[] stepped) = ReadKeys(scaling, "x", "y");
            // A missing x or y counts as 1 here, not 0, since it is a factor.
            timelines.Add(new ScaleTimeline(bone, times, Values(scaling, "x", 1, 1), Values(scaling, "y", 1, 1), stepped));
        }
    }

    private AttachmentTimeline ReadAttachmentTimeline(YamlNode node)
    {
        node.AllowOnly("slot", "attachment");
        SlotData slot = Slot(node["slot"]);
        YamlNode keys = node["attachment"];
        (float[] times, _) = ReadKeys(keys, "name");
        // A null name stays null in the timeline, while any other must be found in some skin for
        // this slot.
        string?[] names = [.. keys.items.Select(key => key["name"] is { isNull: false } name ? AttachmentName(name, slot) : null)];
        return new AttachmentTimeline(slot.index, times, names);
    }

    /// <summary>
    /// Gives the name back unchanged once some skin has it for the slot. The skins must be read by
    /// then; CheckSetupAttachments calls this for the check alone.
    /// </summary>
    private string AttachmentName(YamlNode name, SlotData slot)
    {
        // The default skin is appended because data.skins lacks it when the file lists no skin of
        // that name.
        foreach (Skin skin in data.skins.Append(data.defaultSkin))
        {
            if (skin.GetAttachment(slot.index, name.text) != null)
                return name.text;
        }
        throw name.Error($"no skin has an attachment '{name.text}' for the slot '{slot.name}'");
    }

    private DeformTimeline ReadDeformTimeline(YamlNode node)
    {
        node.AllowOnly("slot", "attachment", "skin", "keys");
        SlotData slot = Slot(node["slot"]);
        Skin skin = node.Find("skin") is { } skinName
            ? data.FindSkin(skinName.text) ?? throw skinName.Error($"there is no skin '{skinName.text}'")
            : data.defaultSkin;
        YamlNode name = node["attachment"];
        // A region attachment under that name fails here just as a missing one does. Linked meshes
        // pass, being MeshAttachment too and already in their skins.
        if (skin.GetAttachment(slot.index, name.text) is not MeshAttachment mesh)
            throw name.Error($"the skin '{skin.name}' has no mesh '{name.text}' for the slot '{slot.name}'");

        YamlNode keys = node["keys"];
        (float[] times, _) = ReadKeys(keys, "offsets");
        float[][] offsets = [.. keys.items.Select(key => Offsets(key["offsets"], mesh))];
        return new DeformTimeline(slot.index, mesh.deformSource, times, offsets);
    }

    private float[] Offsets(YamlNode node, MeshAttachment mesh)
    {
        float[] offsets = Numbers(node);
        // The count goes by vertices, not by bone influences: a mesh of 4 vertices takes 8
        // numbers, weighted or not.
        if (offsets.Length != mesh.vertexCount * 2)
            throw node.Error($"{offsets.Length} numbers are not x, y for each of the {mesh.vertexCount} vertices");
        for (int i = 0; i < offsets.Length; i++)
            offsets[i] *= scale;
        return offsets;
    }

    private SkeletonEvent[] ReadEvents(YamlNode? node)
    {
        if (node == null)
            return [];
        (float[] times, _) = ReadKeys(node, "name", "int", "float", "string");
        var events = new SkeletonEvent[times.Length];
        for (int i = 0; i < events.Length; i++)
        {
            YamlNode key = node.items[i], name = key["name"];
            EventData kind = data.FindEvent(name.text) ?? throw name.Error($"there is no event '{name.text}'");
            // What a key leaves out comes from the event's own data: if that has an int of 3, a
            // key without one gets 3 and a key with 0 gets 0. A string written as null gives null,
            // not the event's string.
            events[i] = new SkeletonEvent(kind, times[i])
            {
                intValue = key.Find("int")?.As<int>() ?? kind.intValue,
                floatValue = Number(key, "float", kind.floatValue),
                stringValue = key.Find("string") is { } text ? (text.isNull ? null : text.text) : kind.stringValue,
            };
        }
        return events;
    }

    /// <summary>The times of a list of keys, which must not go back, and which of them hold until the next.</summary>
    private (float[] times, bool[] stepped) ReadKeys(YamlNode node, params string[] valueKeys)
    {
        string[] allowed = [.. valueKeys, "time", "curve"];
        var times = new float[node.items.Count];
        var stepped = new bool[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            YamlNode key = node.items[i];
            key.AllowOnly(allowed);
            times[i] = Number(key, "time", 0);
            // Equal times are allowed: 0, 0.5, 0.5 passes and 0, 0.5, 0.4 throws. A key without a
            // time counts as 0, so it fails after a later one, and the error then falls on the key
            // itself.
            if (times[i] < 0 || (i > 0 && times[i] < times[i - 1]))
                throw (key.Find("time") ?? key).Error($"the key at {times[i]} s comes before the one at {(i > 0 ? times[i - 1] : 0)} s");
            if (key.Find("curve") is { } curve)
            {
                stepped[i] = curve.text switch
                {
                    "stepped" => true,
                    "linear" => false,
                    _ => throw curve.Error($"'{curve.text}' is not a curve; the curves are linear, stepped"),
                };
            }
        }
        if (times.Length == 0)
            throw node.Error("a timeline has at least one key");
        // The times never go back, so the last is the greatest. An empty list has been refused
        // above, as it has no last time to read.
        lastKey = MathF.Max(lastKey, times[^1]);
        return (times, stepped);
    }

    /// <summary>
    /// One value for each key, in the order of the keys, so that it lines up with the times from
    /// ReadKeys. The factor is applied to the fallback as well.
    /// </summary>
    private static float[] Values(YamlNode keys, string name, float otherwise, float factor) =>
        [.. keys.items.Select(key => Number(key, name, otherwise) * factor)];
}
