namespace Torvik.Engine;

/// <summary>A slot of one skeleton: which attachment it shows, in what colour, and the deformation of a mesh it shows.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    private readonly List<float> deformList = [];

    public SlotData data { get; } = data;

    public Bone bone { get; } = bone;

    public Color color = Color.white;

    public Attachment? attachment { get; private set; }

    /// <summary>The name that the shown attachment was looked up under, which a new skin looks it up by again.</summary>
    public string? attachmentName { get; private set; }

    /// <summary>Shows an attachment under a name; a new one drops the deformation.</summary>
    public void SetAttachment(string? name, Attachment? shown)
    {
        if (shown != attachment)
            deformList.Clear();
        (attachmentName, attachment) = (name, shown);
    }

    /// <summary>Offsets added to the shown mesh's vertices, x, y a vertex; empty when it is not deformed.</summary>
    public List<float> deform => deformList;

    public override string ToString() => data.name;
}
