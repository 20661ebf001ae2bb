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

    /// <summary>The quad's corners on the bone, clockwise from the lower left: x0, y0, x1, y1, ...</summary>
    public readonly float[] offset = new float[8];

    /// <summary>The corners' texture coordinates on the page, in the order of <see cref="offset"/>.</summary>
    public readonly float[] uvs = new float[8];

    /// <summary>Places the quad's corners from the placement and the region's offsets, and their texture coordinates.</summary>
    public void UpdateOffset()
    {
        float ratioX = regionOriginalWidth > 0 ? width / regionOriginalWidth : 0;
        float ratioY = regionOriginalHeight > 0 ? height / regionOriginalHeight : 0;
        float left = (-width / 2 + regionOffsetX * ratioX) * scaleX;
        float bottom = (-height / 2 + regionOffsetY * ratioY) * scaleY;
        float right = left + regionWidth * ratioX * scaleX;
        float top = bottom + regionHeight * ratioY * scaleY;
        (float sin, float cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
        Place(0, left, bottom, sin, cos);
        Place(1, left, top, sin, cos);
        Place(2, right, top, sin, cos);
        Place(3, right, bottom, sin, cos);
        UpdateRegionUVs();
    }

    public override Attachment GetClone(bool cloneMeshesAsLinked)
    {
        var copy = new RegionAttachment(name) { x = x, y = y, rotation = rotation, scaleX = scaleX, scaleY = scaleY };
        (copy.width, copy.height) = (width, height);
        CopyTexturedFields(copy);
        offset.CopyTo(copy.offset, 0);
        uvs.CopyTo(copy.uvs, 0);
        return copy;
    }

    private protected override void UpdateRegionUVs()
    {
        // The corners of the original picture lie beyond the stored part when blank edges were cut; the quad covers
        // only the stored part, so its corners take the stored part's corners.
        (uvs[0], uvs[1]) = StoredUV(0, 1);
        (uvs[2], uvs[3]) = StoredUV(0, 0);
        (uvs[4], uvs[5]) = StoredUV(1, 0);
        (uvs[6], uvs[7]) = StoredUV(1, 1);
    }

    private (float u, float v) StoredUV(float across, float down) =>
        regionRotate
            ? (regionU + (1 - down) * (regionU2 - regionU), regionV + across * (regionV2 - regionV))
            : (regionU + across * (regionU2 - regionU), regionV + down * (regionV2 - regionV));

    private void Place(int corner, float localX, float localY, float sin, float cos)
    {
        offset[corner * 2] = x + localX * cos - localY * sin;
        offset[corner * 2 + 1] = y + localX * sin + localY * cos;
    }
}
