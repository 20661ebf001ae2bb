/// <summary>
/// Makes linked meshes: a new image on the mesh of a slot's original attachment, so that it follows that mesh's
/// deformation.
/// </summary>
public static class LinkedMeshUtilities
{
    /// <summary>What a skin holds for a slot under the slot's own name; the default skin when no skin is named.</summary>
    public static Attachment? FindAttachment(Skeleton skeleton, string slotName, string? skinName)
    {
        SkeletonData data = skeleton.data;
        Skin? skin = string.IsNullOrEmpty(skinName) ? data.defaultSkin : data.FindSkin(skinName);
        int slotIndex = skeleton.FindSlotIndex(slotName);
        return skin == null || slotIndex < 0 ? null : skin.GetAttachment(slotIndex, slotName);
    }

    /// <summary>A mesh that draws the region on the parent mesh's vertices; none without a parent, a region or a name.</summary>
    public static MeshAttachment? NewLinkedMeshAttachment(
        string? attachmentName, AtlasRegion? region, MeshAttachment? parentMesh, bool inheritDeform)
    {
        if (parentMesh == null || region == null || string.IsNullOrEmpty(attachmentName))
            return null;

        var mesh = new MeshAttachment(attachmentName);
        SetRegion(mesh, region, false);
        mesh.path = attachmentName;
        mesh.color = new Color(1, 1, 1, 1);
        mesh.inheritDeform = inheritDeform;
        mesh.parentMesh = parentMesh;
        mesh.UpdateUVs();
        return mesh;
    }

    /// <summary>Gives the mesh the region's corners, rotation, offsets and sizes.</summary>
    public static void SetRegion(MeshAttachment attachment, AtlasRegion region, bool updateUVs)
    {
        attachment.rendererObject = region;
        (attachment.regionU, attachment.regionV, attachment.regionU2, attachment.regionV2) = (region.u, region.v, region.u2, region.v2);
        attachment.regionRotate = region.rotate;
        (attachment.regionOffsetX, attachment.regionOffsetY) = (region.offsetX, region.offsetY);
        (attachment.regionWidth, attachment.regionHeight) = (region.width, region.height);
        (attachment.regionOriginalWidth, attachment.regionOriginalHeight) = (region.originalWidth, region.originalHeight);
        if (updateUVs)
            attachment.UpdateUVs();
    }
}
