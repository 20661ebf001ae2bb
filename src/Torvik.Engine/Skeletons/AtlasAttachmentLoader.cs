namespace Torvik.Engine;

/// <summary>Makes attachments for regions of some atlases, found by path.</summary>
public sealed class AtlasAttachmentLoader(params Atlas[] atlases)
{
    /// <summary>A region attachment of the region at <paramref name="path"/>, sized to the region's original size; null when none has that name.</summary>
    public RegionAttachment? NewRegionAttachment(Skin skin, string name, string path)
    {
        if (FindRegion(path) is not { } region)
            return null;

        var attachment = new RegionAttachment(name) { path = path, width = region.originalWidth, height = region.originalHeight };
        attachment.SetRegion(region);
        return attachment;
    }

    /// <summary>A mesh attachment whose region is the one at <paramref name="path"/>; null when none has that name.</summary>
    public MeshAttachment? NewMeshAttachment(Skin skin, string name, string path)
    {
        if (FindRegion(path) is not { } region)
            return null;

        var attachment = new MeshAttachment(name) { path = path };
        attachment.CopyRegion(region);
        return attachment;
    }

    public AtlasRegion? FindRegion(string path)
    {
        foreach (Atlas atlas in atlases)
        {
            if (atlas.FindRegion(path) is { } region)
                return region;
        }
        return null;
    }
}
