namespace Torvik.Engine;

/// <summary>A picture on a quad, placed on its bone. Call <see cref="UpdateOffset"/> after changing its placement or region.</summary>
public sealed class RegionAttachment(string name) : TexturedAttachment(name)
{
    /// <summary>The centre of the picture on the bone, in skeleton units.</summary>
    public float x, y;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float rotation;

    public float scaleX = 1, scaleY = 1;

    /// <summary>The original picture's size on the skeleton, in skeleton units.</summary>
    public float width, height;

    /// <summary>The quad's corners on the bone, counter-clockwise from the lower left: x0, y0, x1, y1, ...</summary>
    public readonly float[] offset = new float[8];

    /// <summary>The corners' texture coordinates on the page, in the order of <see cref="offset"/>.</summary>
    public readonly float[] uvs = new float[8];

    /// <summary>Places the quad's corners from the placement and the region's offsets, and their texture coordinates.</summary>
    public void UpdateOffset() => throw new NotImplementedException();

    public override Attachment GetClone(bool cloneMeshesAsLinked) => throw new NotImplementedException();
}
