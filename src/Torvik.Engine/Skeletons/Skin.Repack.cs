namespace Torvik.Engine;

public sealed partial class Skin
{
    /// <summary>
    /// A copy of this skin whose drawable attachments all draw from one new texture, into which their pictures are packed.
    /// Attachments are cloned, meshes as linked meshes of their originals, and look as they did.
    /// </summary>
    /// <param name="propertySource">A material whose colour and blending the new material takes, or null.</param>
    /// <param name="mipmaps">Accepted for callers that choose; the drawing picks its own filtering.</param>
    public Skin GetRepackedSkin(string newName, Shader shader, out Material material, out Texture2D texture,
        int maxAtlasSize = 1024, int padding = 2, bool mipmaps = false, Material? propertySource = null)
    {
        var repack = new SkinRepack(newName);
        foreach ((SkinKey key, Attachment attachment) in byKey)
            repack.Take(key, attachment);

        Rect[] packed = repack.Pack(maxAtlasSize, padding);
        AtlasPage page = repack.MakePage(shader, propertySource);
        for (int i = 0; i < repack.originalRegions.Count; i++)
            repack.PlaceRegion(i, page, packed);
        for (int i = 0; i < repack.repackedAttachments.Count; i++)
            repack.MoveAttachment(i);
        foreach (Texture2D picture in repack.texturesToPack)
            Object.DestroyImmediate(picture);

        (material, texture) = (repack.material!, repack.texture!);
        return repack.newSkin;
    }
}
