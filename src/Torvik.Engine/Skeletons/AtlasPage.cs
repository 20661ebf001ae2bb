namespace Torvik.Engine;

/// <summary>One picture of an atlas, with the material that draws it.</summary>
public sealed class AtlasPage
{
    public AtlasPage(string name, Material material, Texture2D texture) =>
        (this.name, this.material, this.texture) = (name, material, texture);

    public string name { get; set; }

    public Material material { get; set; }

    public Texture2D texture { get; set; }

    public int width => texture.width;

    public int height => texture.height;

    /// <summary>
    /// A region of another page moved onto this one at a packed rectangle, where its picture went. When the pictures had
    /// to be drawn smaller to fit, its offsets and original size shrink alike.
    /// </summary>
    public AtlasRegion PlaceRegion(AtlasRegion old, Rect packed, Texture2D picture)
    {
        float shrink = packed.width / picture.width;
        return CreateRegion(old.name, packed, old.offsetX * shrink, old.offsetY * shrink, old.rotate,
            (int)MathF.Round(old.originalWidth * shrink), (int)MathF.Round(old.originalHeight * shrink));
    }

    /// <summary>A region of this page for a rectangle of it, given in texels from the upper left corner as stored.</summary>
    /// <param name="offsetX">From the left of the original picture to the stored part, in texels.</param>
    /// <param name="offsetY">From the bottom of the original picture to the stored part, in texels.</param>
    /// <param name="rotate">Whether the picture is stored turned a quarter clockwise.</param>
    /// <param name="originalWidth">The picture's width before blank edges were cut; 0 for the stored width plus the offset.</param>
    /// <param name="originalHeight">Likewise for the height.</param>
    public AtlasRegion CreateRegion(string name, Rect packed, float offsetX, float offsetY, bool rotate,
        int originalWidth = 0, int originalHeight = 0)
    {
        var region = new AtlasRegion(name, this)
        {
            x = (int)packed.x,
            y = (int)packed.y,
            rotate = rotate,
            width = (int)(rotate ? packed.height : packed.width),
            height = (int)(rotate ? packed.width : packed.height),
            offsetX = offsetX,
            offsetY = offsetY,
            u = packed.x / width,
            v = packed.y / height,
            u2 = packed.xMax / width,
            v2 = packed.yMax / height,
        };
        region.originalWidth = originalWidth > 0 ? originalWidth : region.width + (int)offsetX;
        region.originalHeight = originalHeight > 0 ? originalHeight : region.height + (int)offsetY;
        return region;
    }
}
