namespace Torvik.Engine;

/// <summary>
/// A picture within an atlas page. Blank edges may have been cut off: the stored part lies at an offset within the
/// original size. Texture coordinates run from 0 to 1 across the page, from its upper left corner.
/// </summary>
public sealed class AtlasRegion
{
    public AtlasRegion(string name, AtlasPage page) => (this.name, this.page) = (name, page);

    public string name { get; set; }

    public AtlasPage page { get; set; }

    /// <summary>The upper left corner of the stored rectangle, in page coordinates.</summary>
    public float u, v;

    /// <summary>The lower right corner of the stored rectangle, in page coordinates.</summary>
    public float u2, v2;

    /// <summary>Whether the picture is stored turned a quarter clockwise.</summary>
    public bool rotate;

    /// <summary>Texels from the left and from the bottom of the original picture to the stored part.</summary>
    public float offsetX, offsetY;

    /// <summary>The stored part's size, upright, in texels.</summary>
    public int width, height;

    public int originalWidth, originalHeight;

    /// <summary>The stored rectangle's upper left corner in the page, in texels.</summary>
    public int x, y;

    /// <summary>The stored rectangle in the page, in texels from its upper left corner.</summary>
    public Rect packedRect => new(x, y, rotate ? height : width, rotate ? width : height);

    /// <summary>A texture of its own holding the stored rectangle as it is stored (turned when the region is).</summary>
    /// <param name="applyImmediately">Accepted for callers that choose; the copy is always ready to draw.</param>
    /// <param name="mipmaps">Likewise.</param>
    public Texture2D ToTexture(bool applyImmediately = true, bool mipmaps = false)
    {
        _ = (applyImmediately, mipmaps);
        Rect stored = packedRect;
        Texture2D copy = page.texture.Crop((int)stored.x, (int)stored.y, (int)stored.width, (int)stored.height);
        copy.name = name;
        copy.anisoLevel = page.texture.anisoLevel;
        return copy;
    }

    public override string ToString() => name;
}
