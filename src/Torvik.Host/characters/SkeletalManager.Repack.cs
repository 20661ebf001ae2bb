// Repacking: the dynamic skin's images into one texture and one material, so that the avatar draws in one batch. A
// repack keeps the texture and material of the one before; DestroyResource and ClearAvatarTexture free them.
public sealed partial class SkeletalManager
{
    private const int RepackPadding = 2;

    /// <summary>Repacks the dynamic skin at once and applies the repacked skin.</summary>
    public void AvatarRepack()
    {
        myDynamicSkin = myDynamicSkin!.GetRepackedSkin(RepackedName, repackedShader!, out Material material,
            out Texture2D texture, textureSize, RepackPadding, false, null);
        (runtimeMaterial, runtimeAtlas) = (material, texture);
        ApplyDynamicSkin();
    }

    /// <summary>
    /// Repacks the dynamic skin over many frames and applies the repacked skin; then calls back. Attachments added to
    /// the dynamic skin meanwhile are not in the repacked one.
    /// </summary>
    public void AvatarRepack(LuaFunction? callback) => StartRoutine(RepackStaged(callback));

    private string RepackedName => gameObject.name + "_repack";

    private IEnumerator RepackStaged(LuaFunction? callback)
    {
        var sources = new StagedRepack(RepackedName);
        foreach ((SkinKey key, Attachment attachment) in myDynamicSkin!.attachments.ToList())
        {
            sources.Take(key, attachment);
            yield return null;
        }
        // With nothing to draw there is nothing to size the texture from: the skin stays as it is.
        if (sources.texturesToPack.Count == 0)
        {
            callback?.Call();
            yield break;
        }

        Rect[] packed = sources.Pack();
        yield return null;
        AtlasPage page = sources.MakePage(repackedShader!);
        yield return null;
        for (int i = 0; i < sources.originalRegions.Count; i++)
        {
            sources.MoveRegion(i, page, packed);
            yield return null;
        }
        for (int i = 0; i < sources.repackedAttachments.Count; i++)
        {
            sources.repackedAttachments[i].SetRegion(sources.newRegions[sources.regionIndexes[i]], true);
            yield return null;
        }
        foreach (Texture2D texture in sources.texturesToPack)
        {
            Destroy(texture);
            yield return null;
        }

        (runtimeMaterial, runtimeAtlas, myDynamicSkin) = (sources.material, sources.texture, sources.newSkin);
        ApplyDynamicSkin();
        callback?.Call();
    }

    /// <summary>What a staged repack gathers: the cloned attachments, and each region they draw from, once.</summary>
    private sealed class StagedRepack(string name)
    {
        public readonly Skin newSkin = new(name);
        public readonly List<int> regionIndexes = [];
        public readonly List<Attachment> repackedAttachments = [];
        public readonly List<Texture2D> texturesToPack = [];
        public readonly List<AtlasRegion> originalRegions = [];
        public readonly List<AtlasRegion> newRegions = [];
        public Texture2D? texture;
        public Material? material;

        private readonly Dictionary<AtlasRegion, int> indexOfRegion = [];

        public void Take(SkinKey key, Attachment attachment)
        {
            Attachment clone = attachment.GetClone(true);
            if (clone.GetRegion() is { } region)
            {
                if (!indexOfRegion.TryGetValue(region, out int index))
                {
                    index = originalRegions.Count;
                    originalRegions.Add(region);
                    texturesToPack.Add(region.ToTexture());
                    indexOfRegion[region] = index;
                }
                regionIndexes.Add(index);
                repackedAttachments.Add(clone);
            }
            newSkin.SetAttachment(key.slotIndex, key.name, clone);
        }

        public Rect[] Pack()
        {
            texture = new Texture2D(textureSize, textureSize) { anisoLevel = texturesToPack[0].anisoLevel, name = name };
            return texture.PackTextures([.. texturesToPack], RepackPadding, textureSize);
        }

        public AtlasPage MakePage(Shader shader)
        {
            material = new Material(shader) { name = name, mainTexture = texture };
            AtlasPage page = material.ToAtlasPage();
            page.name = name;
            return page;
        }

        /// <summary>The region on the new page, keeping its original size, so that a trimmed picture keeps its place.</summary>
        public void MoveRegion(int index, AtlasPage page, Rect[] packed) =>
            newRegions.Add(page.PlaceRegion(originalRegions[index], packed[index], texturesToPack[index]));
    }
}
