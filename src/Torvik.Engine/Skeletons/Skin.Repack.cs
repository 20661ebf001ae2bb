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
        var repacked = new Skin(newName);
        Dictionary<AtlasRegion, int> indexOfRegion = [];
        List<AtlasRegion> originals = [];
        List<(Attachment clone, int region)> drawable = [];
        foreach ((SkinKey key, Attachment attachment) in byKey)
        {
            Attachment clone = attachment.GetClone(cloneMeshesAsLinked: true);
            repacked.SetAttachment(key.slotIndex, key.name, clone);
            if (clone.GetRegion() is not { } region)
                continue;
            if (!indexOfRegion.TryGetValue(region, out int index))
            {
                indexOfRegion[region] = index = originals.Count;
                originals.Add(region);
            }
            drawable.Add((clone, index));
        }

        Texture2D[] pictures = [.. originals.Select(region => region.ToTexture(mipmaps: mipmaps))];
        texture = new Texture2D(maxAtlasSize, maxAtlasSize, mipmaps) { name = newName, anisoLevel = pictures.FirstOrDefault()?.anisoLevel ?? 1 };
        Rect[] packed = texture.PackTextures(pictures, padding, maxAtlasSize);

        material = new Material(shader) { name = newName, mainTexture = texture };
        if (propertySource != null)
            (material.color, material.blend) = (propertySource.color, propertySource.blend);
        AtlasPage page = material.ToAtlasPage();

        var regions = new AtlasRegion[originals.Count];
        for (int i = 0; i < regions.Length; i++)
            regions[i] = page.PlaceRegion(originals[i], packed[i], pictures[i]);
        foreach ((Attachment clone, int region) in drawable)
            clone.SetRegion(regions[region], updateOffset: true);
        foreach (Texture2D picture in pictures)
            Object.DestroyImmediate(picture);
        return repacked;
    }
}
