namespace Torvik.Engine;

/// <summary>Moving attachments between regions, pictures and materials.</summary>
public static class AttachmentExtensions
{
    /// <summary>The region the attachment draws, or null when it draws nothing.</summary>
    public static AtlasRegion? GetRegion(this Attachment attachment) => (attachment as TexturedAttachment)?.rendererObject as AtlasRegion;

    /// <summary>
    /// Makes the attachment draw another region. A region attachment's quad is placed anew when
    /// <paramref name="updateOffset"/> is set; a mesh's texture coordinates are always worked out anew.
    /// </summary>
    public static void SetRegion(this Attachment attachment, AtlasRegion region, bool updateOffset = true)
    {
        if (attachment is not TexturedAttachment textured)
            throw new ArgumentException($"{attachment} draws no picture, so it takes no region");

        textured.CopyRegion(region);
        if (updateOffset && attachment is RegionAttachment quad)
            quad.UpdateOffset();
    }

    /// <summary>A one-page atlas page of the material's main texture, named like the material.</summary>
    public static AtlasPage ToAtlasPage(this Material material) =>
        material.mainTexture is Texture2D texture
            ? new AtlasPage(material.name, material, texture)
            : throw new ArgumentException($"{material} has no picture of its own to be an atlas page");

    /// <summary>A region of all of the sprite's rectangle, on a page of its own with a material of the shader.</summary>
    public static AtlasRegion ToAtlasRegion(this Sprite sprite, Shader shader)
    {
        var material = new Material(shader) { name = sprite.texture.name, mainTexture = sprite.texture };
        return material.ToAtlasPage().CreateRegion(sprite.name, sprite.rect, 0, 0, rotate: false);
    }

    /// <summary>
    /// A region attachment of the sprite, named like it, sized in world units by its density. Colours are taken as they
    /// are: no conversion to premultiplied alpha.
    /// </summary>
    public static RegionAttachment ToRegionAttachment(this Sprite sprite, Shader shader)
    {
        var attachment = new RegionAttachment(sprite.name) { path = sprite.name };
        attachment.CopyRegion(sprite.ToAtlasRegion(shader));
        (attachment.width, attachment.height) = (sprite.rect.width / sprite.pixelsPerUnit, sprite.rect.height / sprite.pixelsPerUnit);

        // The pivot becomes the bone's origin.
        attachment.x = (0.5f - sprite.pivot.x) * attachment.width;
        attachment.y = (0.5f - sprite.pivot.y) * attachment.height;
        attachment.UpdateOffset();
        return attachment;
    }
}
