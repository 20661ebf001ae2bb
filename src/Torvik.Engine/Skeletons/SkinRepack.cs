namespace Torvik.Engine;

/// <summary>
/// A skin's repack in its steps: every attachment cloned (meshes as linked meshes), each region that they draw from
/// copied out once, the copies packed into one texture of a new material and page, the regions placed on that page and
/// the clones moved onto them. <see cref="Skin.GetRepackedSkin"/> runs the steps at once; a caller may spread them over
/// frames.
/// </summary>
public sealed class SkinRepack(string name)
{
    private readonly Dictionary<AtlasRegion, int> indexOfRegion = [];
    private readonly List<int> regionIndexes = [];
    private readonly List<Attachment> drawable = [];
    private readonly List<Texture2D> pictures = [];
    private readonly List<AtlasRegion> originals = [];
    private readonly List<AtlasRegion> placed = [];

    /// <summary>The skin of the clones, drawable or not, under the keys of the originals.</summary>
    public Skin newSkin { get; } = new(name);

    /// <summary>The clones that draw from a region.</summary>
    public IReadOnlyList<Attachment> repackedAttachments => drawable;

    /// <summary>A picture for each region, in the order of <see cref="originalRegions"/>.</summary>
    public IReadOnlyList<Texture2D> texturesToPack => pictures;

    public IReadOnlyList<AtlasRegion> originalRegions => originals;

    public Texture2D? texture { get; private set; }

    public Material? material { get; private set; }

    /// <summary>Clones an attachment into the new skin; a region it draws from for the first time is copied out.</summary>
    public void Take(SkinKey key, Attachment attachment)
    {
        Attachment clone = attachment.GetClone(cloneMeshesAsLinked: true);
        newSkin.SetAttachment(key.slotIndex, key.name, clone);
        if (clone.GetRegion() is not { } region)
            return;

        if (!indexOfRegion.TryGetValue(region, out int index))
        {
            indexOfRegion[region] = index = originals.Count;
            originals.Add(region);
            pictures.Add(region.ToTexture());
        }
        regionIndexes.Add(index);
        drawable.Add(clone);
    }

    /// <summary>Packs the pictures into a new texture of the maximum size and gives where each went.</summary>
    public Rect[] Pack(int maximumSize, int padding)
    {
        texture = new Texture2D(maximumSize, maximumSize) { name = name, anisoLevel = pictures.Count > 0 ? pictures[0].anisoLevel : 1 };
        return texture.PackTextures([.. pictures], padding, maximumSize);
    }

    /// <summary>A material of the shader with the packed texture, and its page.</summary>
    /// <param name="propertySource">A material whose colour and blending the new one takes, or null.</param>
    public AtlasPage MakePage(Shader shader, Material? propertySource = null)
    {
        material = new Material(shader) { name = name, mainTexture = texture };
        if (propertySource != null)
            (material.color, material.blend) = (propertySource.color, propertySource.blend);
        return material.ToAtlasPage();
    }

    /// <summary>Places the next original region on the page, where its picture was packed.</summary>
    public void PlaceRegion(int index, AtlasPage page, Rect[] packed) =>
        placed.Add(page.PlaceRegion(originals[index], packed[index], pictures[index]));

    /// <summary>Moves a clone onto its placed region; every region must have been placed.</summary>
    public void MoveAttachment(int index) => drawable[index].SetRegion(placed[regionIndexes[index]], updateOffset: true);
}
