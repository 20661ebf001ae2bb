using System.Globalization;

// Dressing: a dress group's slots from one atlas into the dynamic skin. Every dressing adds to the same skin: later
// groups add slots, and a slot dressed again is replaced.
public sealed partial class SkeletalManager
{
    private const string FaceGroup = "Face";
    private const string BlackRegion = "_black";

    /// <summary>
    /// The routine that dresses the slots of a group from the atlas at the path, or, with neither group nor path, puts
    /// the avatar back into its default skin. The callback is called once at its end.
    /// </summary>
    /// <param name="groupSlots">Its values are the slot names, in the table's order.</param>
    /// <param name="isOpenMini">The loading tag of the atlas's request.</param>
    public IEnumerator UpdateAvatarAsync(string? dressgroup, string? path, LuaTable? groupSlots, LuaFunction? callback,
        string? isOpenMini)
    {
        if (groupSlots is { length: 0 })
            ZelvoLog.print(Tag, "BaseDressElement 與 BaseDress 設定的<服裝分類>字串對不上");

        if (path == null && dressgroup == null)
        {
            ResetToDefaultSkin();
            callback?.Call();
            yield break;
        }

        ZelvoDLTask? request = path == null ? null : ZelvoLoading.LoadFileAsync(path, null, 1, null, isOpenMini);
        if (request == null)
        {
            callback?.Call();
            yield break;
        }
        yield return request.WaitForFinish();

        if (request.asset is AtlasAsset atlasAsset && skeleton != null)
        {
            Atlas atlas = atlasAsset.GetAtlas();
            if (groupSlots != null)
                foreach ((object _, object slotName) in groupSlots.Pairs())
                    DressSlotGuarded(dressgroup, path!, atlas, Convert.ToString(slotName, CultureInfo.InvariantCulture) ?? "");
            FinishDressing();
        }
        callback?.Call();
    }

    private void ResetToDefaultSkin()
    {
        if (skelAnim == null)
            return;
        Wear(skelAnim.skeleton.data.defaultSkin);
        DestroyResource();
        myDynamicSkin = Unshare();
    }

    private void FinishDressing()
    {
        if (repack)
            AvatarRepack();
        else if (!setSkinOnce)
            ApplyDynamicSkin();
    }

    // A fault in one slot is content's: it is logged, and the other slots are dressed.
    private void DressSlotGuarded(string? dressgroup, string path, Atlas atlas, string slotName)
    {
        try
        {
            DressSlot(dressgroup, path, atlas, slotName);
        }
        catch (Exception failure)
        {
            ZelvoLog.print(Tag, "發生錯誤:" + failure.Message);
        }
    }

    private void DressSlot(string? dressgroup, string path, Atlas atlas, string slotName)
    {
        int slotIndex = skeleton!.FindSlotIndex(slotName);
        if (slotIndex < 0)
        {
            ZelvoLog.print("Orlen", "此Skeletal沒有插槽：" + slotName + "(" + gameObject.name + ")", "若非必要插槽可略過此訊息。");
            return;
        }
        if (RegionFor(dressgroup, path, atlas, slotName) is not { } region)
            return;

        if (LinkedMeshUtilities.FindAttachment(skeleton, slotName, "default") is MeshAttachment parent)
        {
            MeshAttachment? linked = LinkedMeshUtilities.NewLinkedMeshAttachment("(New)" + slotName, region, parent, true);
            if (linked != null)
                myDynamicSkin!.SetAttachment(slotIndex, slotName, linked);
            return;
        }

        // The loader takes the region named like the slot, never "_black": without it the slot fails.
        RegionAttachment attachment = new AtlasAttachmentLoader(atlas).NewRegionAttachment(myDynamicSkin!, slotName, slotName)
            ?? throw new InvalidOperationException($"the atlas {path} has no region {slotName}");
        PlaceLikeOriginal(skeleton.data, attachment, slotIndex, slotName, skelAnim!.skeletonDataAsset!.scale);
        myDynamicSkin!.SetAttachment(slotIndex, slotName, attachment);
    }

    /// <summary>
    /// The slot's image, or else "_black" outside the group "Face"; none after the message. A "Face" slot without an
    /// image keeps what it had, silently.
    /// </summary>
    private AtlasRegion? RegionFor(string? dressgroup, string path, Atlas atlas, string slotName)
    {
        if (atlas.FindRegion(slotName) is { } region)
            return region;
        if (repack)
            return null;
        if (dressgroup == FaceGroup)
            return null;
        if (atlas.FindRegion(BlackRegion) is { } black)
            return black;
        ZelvoLog.print("Orlen", "圖集錯誤，沒有此插槽：" + slotName + "(" + path + ")，請企劃檢查圖集，如圖集缺少的圖片非必要圖片可略過此警告。",
            dressgroup);
        return null;
    }
}
