namespace Torvik.Engine;

/// <summary>
/// An attachment that draws a region of an atlas. It keeps a copy of the region's placement, so that it can be moved
/// to another region (a repacked one) without changing how it looks.
/// </summary>
public abstract class TexturedAttachment(string name) : Attachment(name)
{
    /// <summary>The name of the region it draws.</summary>
    public string path = name;

    public Color color = Color.white;

    /// <summary>The <see cref="AtlasRegion"/> it draws, or null when it has none and draws nothing.</summary>
    public object? rendererObject;

    public float regionU, regionV, regionU2, regionV2;
    public bool regionRotate;
    public float regionOffsetX, regionOffsetY;
    public float regionWidth, regionHeight;
    public float regionOriginalWidth, regionOriginalHeight;

    /// <summary>The page's texture, or null when it draws nothing.</summary>
    internal Texture2D? texture => (rendererObject as AtlasRegion)?.page.texture;

    /// <summary>Takes the region's coordinates and sizes, and works out where its texture coordinates fall.</summary>
    internal void CopyRegion(AtlasRegion region)
    {
        rendererObject = region;
        (regionU, regionV, regionU2, regionV2, regionRotate) = (region.u, region.v, region.u2, region.v2, region.rotate);
        (regionOffsetX, regionOffsetY) = (region.offsetX, region.offsetY);
        (regionWidth, regionHeight) = (region.width, region.height);
        (regionOriginalWidth, regionOriginalHeight) = (region.originalWidth, region.originalHeight);
        UpdateRegionUVs();
    }

    /// <summary>Works the texture coordinates out again from the region fields.</summary>
    private protected abstract void UpdateRegionUVs();

    /// <summary>
    /// The page coordinates of a point of the original picture, given from 0 to 1 from its upper left corner. Blank edges
    /// that were cut off lie outside the stored part.
    /// </summary>
    private protected (float u, float v) PageUV(float s, float t)
    {
        float across = regionWidth > 0 ? (s * regionOriginalWidth - regionOffsetX) / regionWidth : s;
        float blankTop = regionOriginalHeight - regionOffsetY - regionHeight;
        float down = regionHeight > 0 ? (t * regionOriginalHeight - blankTop) / regionHeight : t;
        if (regionOriginalWidth <= 0 || regionOriginalHeight <= 0)
            (across, down) = (s, t);

        // A turned picture was stored turned a quarter clockwise: its top runs down the stored part's right edge.
        return regionRotate
            ? (regionU + (1 - down) * (regionU2 - regionU), regionV + across * (regionV2 - regionV))
            : (regionU + across * (regionU2 - regionU), regionV + down * (regionV2 - regionV));
    }

    private protected void CopyTexturedFields(TexturedAttachment to)
    {
        (to.path, to.color, to.rendererObject) = (path, color, rendererObject);
        (to.regionU, to.regionV, to.regionU2, to.regionV2, to.regionRotate) = (regionU, regionV, regionU2, regionV2, regionRotate);
        (to.regionOffsetX, to.regionOffsetY, to.regionWidth, to.regionHeight) = (regionOffsetX, regionOffsetY, regionWidth, regionHeight);
        (to.regionOriginalWidth, to.regionOriginalHeight) = (regionOriginalWidth, regionOriginalHeight);
    }
}
