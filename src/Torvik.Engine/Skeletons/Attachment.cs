namespace Torvik.Engine;

/// <summary>What a slot shows: a picture on a quad, a deformable mesh, or nothing drawable.</summary>
public abstract class Attachment(string name)
{
    public string name { get; set; } = name;

    /// <summary>A copy. With <paramref name="cloneMeshesAsLinked"/> a mesh's copy is a linked mesh of the original.</summary>
    public abstract Attachment GetClone(bool cloneMeshesAsLinked);

    public override string ToString() => name;
}
