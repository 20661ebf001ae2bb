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

    /// <summary>Takes the region's coordinates and sizes.</summary>
    internal void CopyRegion(AtlasRegion region) => throw new NotImplementedException();

    private protected void CopyTexturedFields(TexturedAttachment to) => throw new NotImplementedException();
}
