/// <summary>
/// Dresses a skeletal avatar, next to its skeleton animation: slot by slot from an atlas per dress group, or from single
/// sprites, into a dynamic skin of its own, which it applies when the scripts ask and can repack into one texture.
/// </summary>
public sealed partial class SkeletalManager : Component
{
    private const string Tag = "Skeletal";
    private const string RepackedShaderName = "Sprites/Default";

    /// <summary>The side of a repacked texture, in texels.</summary>
    public static int textureSize = 1024;

    /// <summary>What <see cref="setSkinOnce"/> starts with.</summary>
    public static bool isSetSkinOnlyOnce = true;

    /// <summary>Kept for scripts; nothing here reads it.</summary>
    public int roleZ;

    /// <summary>A dressing leaves the skin to <see cref="AvatarSetSkin()"/>.</summary>
    public bool setSkinOnce = true;

    /// <summary>A dressing ends with a repack, and skips a slot whose image is missing without a message.</summary>
    public bool repack;

    /// <summary>Kept for scripts; nothing here reads it.</summary>
    public bool closeRepack;

    /// <summary>Kept for scripts; nothing here reads it.</summary>
    public bool stopRoleSD = true;

    public Shader? repackedShader;

    /// <summary>The texture of the last repack, which this component owns.</summary>
    public Texture2D? runtimeAtlas;

    /// <summary>The material of the last repack, which this component owns.</summary>
    public Material? runtimeMaterial;

    /// <summary>The skin that the dressings fill.</summary>
    public Skin? myDynamicSkin = new("newskin");

    public SkeletonAnimation? skelAnim;

    public SkeletonData? data;

    public Skeleton? skeleton;

    /// <summary>Applies the dynamic skin when a dressing has not.</summary>
    public void AvatarSetSkin() => AvatarSetSkin(false);

    public void AvatarSetSkin(bool isForce)
    {
        if (setSkinOnce || isForce)
            ApplyDynamicSkin();
    }

    /// <summary>Destroys the texture and the material of the last repack at once.</summary>
    public void DestroyResource()
    {
        if (runtimeAtlas.Exists())
            DestroyImmediate(runtimeAtlas);
        if (runtimeMaterial.Exists())
            DestroyImmediate(runtimeMaterial);
        (runtimeAtlas, runtimeMaterial) = (null, null);
    }

    /// <summary>Frees what earlier repacks left behind and nothing uses any more.</summary>
    public static void ClearAvatarTexture()
    {
        ZelvoLog.print("Bex", "<color=yellow>/////////// 釋放 ClearAvatarTexture ///////////</color>");
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    protected override void Start()
    {
        repackedShader = Shader.Find(RepackedShaderName);
        skelAnim = GetComponent<SkeletonAnimation>();
        if (skelAnim == null)
        {
            Log.Error($"{gameObject.name} has no skeleton animation to dress");
            return;
        }
        data = skelAnim.skeleton.data;
        skeleton = skelAnim.skeleton;
        myDynamicSkin = Unshare();
        setSkinOnce = isSetSkinOnlyOnce;
    }

    protected override void OnDestroy()
    {
        (repackedShader, myDynamicSkin, skelAnim, data, skeleton) = (null, null, null, null, null);
        DestroyResource();
    }

    /// <summary>A copy of the current skin with the default skin's attachments, which the skeleton then wears.</summary>
    private Skin Unshare() => skelAnim!.UnshareSkin(true, false, skelAnim.state);

    private void ApplyDynamicSkin() => Wear(myDynamicSkin);

    /// <summary>Puts the skin on the skeleton and poses the avatar in it at once.</summary>
    private void Wear(Skin? skin)
    {
        if (skelAnim == null)
            return;
        skelAnim.skeleton.SetSkin(skin);
        skelAnim.skeleton.SetSlotsToSetupPose();
        skelAnim.Advance(0);
    }

    /// <summary>
    /// A region attachment of a sprite, at <paramref name="size"/> times the picture's size and where the default skin
    /// has the slot's own image.
    /// </summary>
    private static RegionAttachment? SpriteAttachment(SkeletonData data, Sprite sprite, string? pictureName, int slotIndex,
        string slotName, float size)
    {
        if (sprite.ToRegionAttachment(Shader.Find(RepackedShaderName)!) is not { } attachment)
            return null;
        attachment.name = pictureName ?? "";
        PlaceLikeOriginal(data, attachment, slotIndex, slotName, size);
        return attachment;
    }

    private static void PlaceLikeOriginal(SkeletonData data, RegionAttachment attachment, int slotIndex, string slotName, float scale)
    {
        attachment.width = scale * attachment.regionOriginalWidth;
        attachment.height = scale * attachment.regionOriginalHeight;
        if (data.defaultSkin.GetAttachment(slotIndex, slotName) is RegionAttachment original)
            (attachment.x, attachment.y, attachment.rotation) = (original.x, original.y, original.rotation);
        attachment.UpdateOffset();
    }
}
