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
        var repack = new SkinRepack(RepackedName);
        foreach ((SkinKey key, Attachment attachment) in myDynamicSkin!.attachments.ToList())
        {
            repack.Take(key, attachment);
            yield return null;
        }
        // With nothing to draw there is nothing to size the texture from: the skin stays as it is.
        if (repack.texturesToPack.Count == 0)
        {
            callback?.Call();
            yield break;
        }

        Rect[] packed = repack.Pack(textureSize, RepackPadding);
        yield return null;
        AtlasPage page = repack.MakePage(repackedShader!);
        yield return null;
        for (int i = 0; i < repack.originalRegions.Count; i++)
        {
            repack.PlaceRegion(i, page, packed);
            yield return null;
        }
        for (int i = 0; i < repack.repackedAttachments.Count; i++)
        {
            repack.MoveAttachment(i);
            yield return null;
        }
        foreach (Texture2D texture in repack.texturesToPack)
        {
            Destroy(texture);
            yield return null;
        }

        (runtimeMaterial, runtimeAtlas, myDynamicSkin) = (repack.material, repack.texture, repack.newSkin);
        ApplyDynamicSkin();
        callback?.Call();
    }
}
