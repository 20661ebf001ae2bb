namespace Torvik.Engine;

/// <summary>Moving attachments between regions, pictures and materials.</summary>
public static class AttachmentExtensions
{
    /// <summary>The region the attachment draws, or null when it draws nothing.</summary>
    public static AtlasRegion? GetRegion(this Attachment attachment) => throw new NotImplementedException();

    /// <summary>
    /// Makes the attachment draw another region. A region attachment's quad is placed anew when
    /// <paramref name="updateOffset"/> is set; a mesh's texture coordinates are always worked out anew.
    /// </summary>
    public static void SetRegion(this Attachment attachment, AtlasRegion region, bool updateOffset = true) =>
        throw new NotImplementedException();

    /// <summary>A one-page atlas page of the material's main texture, named like the material.</summary>
    public static AtlasPage ToAtlasPage(this Material material) => throw new NotImplementedException();

    /// <summary>A region of all of the sprite's rectangle, on a page of its own with a material of the shader.</summary>
    public static AtlasRegion ToAtlasRegion(this Sprite sprite, Shader shader) => throw new NotImplementedException();

    /// <summary>
    /// A region attachment of the sprite, named like it, sized in world units by its density. Colours are taken as they
    /// are: no conversion to premultiplied alpha.
    /// </summary>
    public static RegionAttachment ToRegionAttachment(this Sprite sprite, Shader shader) => throw new NotImplementedException();
}
