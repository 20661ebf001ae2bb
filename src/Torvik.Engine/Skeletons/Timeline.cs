namespace Torvik.Engine;

/// <summary>Keys of one value of a skeleton over time, in time order.</summary>
internal abstract class Timeline(float[] times)
{
    public float[] times { get; } = times;

    /// <summary>Poses the skeleton at a time of the animation.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The last key at or before the time; −1 before the first.</summary>
    protected int KeyAt(float time)
    {
        int found = Array.BinarySearch(times, time);
        if (found >= 0)
        {
            // Two keys at one time: the later one holds from then.
            while (found + 1 < times.Length && times[found + 1] == time)
                found++;
            return found;
        }
        return ~found - 1;
    }
}

/// <summary>Keys of one or two numbers that change in a straight line between keys, or stay until the next when stepped.</summary>
internal abstract class CurveTimeline(float[] times, float[] first, float[]? second, bool[] stepped) : Timeline(times)
{
    /// <summary>The values at a time: those of the first key before it, and of the last key after it.</summary>
    protected (float first, float second) ValuesAt(float time)
    {
        int key = Math.Max(KeyAt(time), 0);
        float a = first[key], b = second?[key] ?? 0;
        if (key + 1 >= times.Length || stepped[key] || time <= times[key])
            return (a, b);

        float share = (time - times[key]) / (times[key + 1] - times[key]);
        return (a + (first[key + 1] - a) * share, b + ((second?[key + 1] ?? 0) - b) * share);
    }
}

/// <summary>Degrees added to a bone's setup rotation.</summary>
internal sealed class RotateTimeline(int bone, float[] times, float[] angles, bool[] stepped)
    : CurveTimeline(times, angles, null, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Bone target = skeleton.bones[bone];
        target.rotation = target.data.rotation + ValuesAt(time).first;
    }
}

/// <summary>Units added to a bone's setup position.</summary>
internal sealed class TranslateTimeline(int bone, float[] times, float[] xs, float[] ys, bool[] stepped)
    : CurveTimeline(times, xs, ys, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Bone target = skeleton.bones[bone];
        (float x, float y) = ValuesAt(time);
        (target.x, target.y) = (target.data.x + x, target.data.y + y);
    }
}

/// <summary>Factors of a bone's setup scale.</summary>
internal sealed class ScaleTimeline(int bone, float[] times, float[] xs, float[] ys, bool[] stepped)
    : CurveTimeline(times, xs, ys, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Bone target = skeleton.bones[bone];
        (float x, float y) = ValuesAt(time);
        (target.scaleX, target.scaleY) = (target.data.scaleX * x, target.data.scaleY * y);
    }
}

/// <summary>Which attachment a slot shows, by name; null for none. Before the first key the slot keeps what it shows.</summary>
internal sealed class AttachmentTimeline(int slot, float[] times, string?[] names) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        int key = KeyAt(time);
        if (key < 0)
            return;

        Slot target = skeleton.slots[slot];
        string? name = names[key];
        if (name != target.attachmentName)
            target.SetAttachment(name, name == null ? null : skeleton.GetAttachment(slot, name));
    }
}

/// <summary>
/// Offsets of a mesh's vertices, x, y a vertex. They move the slot's mesh when it is that mesh, or a linked mesh of it
/// that inherits its deformation.
/// </summary>
internal sealed class DeformTimeline(int slot, MeshAttachment mesh, float[] times, float[][] offsets) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Slot target = skeleton.slots[slot];
        if (target.attachment is not MeshAttachment shown || shown.deformSource != mesh)
            return;

        int key = Math.Max(KeyAt(time), 0);
        float[] from = offsets[key];
        List<float> deform = target.deform;
        deform.Clear();
        if (key + 1 >= times.Length || time <= times[key])
        {
            deform.AddRange(from);
            return;
        }

        float[] to = offsets[key + 1];
        float share = (time - times[key]) / (times[key + 1] - times[key]);
        for (int i = 0; i < from.Length; i++)
            deform.Add(from[i] + (to[i] - from[i]) * share);
    }
}
