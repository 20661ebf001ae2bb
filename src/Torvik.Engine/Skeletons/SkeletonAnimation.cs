namespace Torvik.Engine;

/// <summary>
/// Plays a skeleton on its object and draws it: every slot's attachment as a textured mesh, neighbours that share a
/// texture in one batch. It advances each frame after the animators, and allocates nothing then.
/// </summary>
public sealed partial class SkeletonAnimation : Renderer
{
    [Content]
    public SkeletonDataAsset? skeletonDataAsset;

    [Content]
    public string? initialSkinName;

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    [Content]
    public bool loop = true;

    [Content]
    public float timeScale = 1;

    private Skeleton? built;
    private AnimationState? playing;
    private string? animationName;

    /// <exception cref="InvalidOperationException">No skeleton data is set.</exception>
    public Skeleton skeleton => Initialize() ? built! : throw NoData();

    /// <exception cref="InvalidOperationException">No skeleton data is set.</exception>
    public AnimationState state => Initialize() ? playing! : throw NoData();

    /// <summary>
    /// The animation of track 0. Setting the name already set changes nothing; another name plays it on track 0 with
    /// <see cref="loop"/>; empty or null clears track 0.
    /// </summary>
    [Content]
    public string? AnimationName
    {
        get => animationName;
        set
        {
            if (value == animationName)
                return;
            animationName = value;
            if (playing != null)
                PlayNamed();
        }
    }

    /// <summary>
    /// Builds the skeleton and its state from the data, unless built already; the frame does it on its own. False when no
    /// data is set.
    /// </summary>
    public bool Initialize()
    {
        if (built != null)
            return true;
        if (skeletonDataAsset.OrNull() is not { } asset)
            return false;

        SkeletonData data = asset.GetSkeletonData();
        built = new Skeleton(data);
        playing = new AnimationState(data);
        if (!string.IsNullOrEmpty(initialSkinName) && initialSkinName != data.defaultSkin.name)
        {
            if (data.FindSkin(initialSkinName) is { } skin)
                built.SetSkin(skin);
            else
                Log.Warning($"{this}: the skeleton {data} has no skin '{initialSkinName}'");
        }
        built.SetSlotsToSetupPose();
        PlayNamed();
        playing.Apply(built);
        RebuildMesh();
        return true;
    }

    /// <summary>
    /// Gives the skeleton a skin of its own: a copy of its current skin, with the default skin's attachments first when
    /// <paramref name="includeDefaultSkin"/>, attachments copied only when <paramref name="unshareAttachments"/>. The
    /// slots go to their setup pose and the state, when given, is applied again.
    /// </summary>
    public Skin UnshareSkin(bool includeDefaultSkin, bool unshareAttachments, AnimationState? animationState = null)
    {
        Skeleton target = skeleton;
        Skin? current = target.skin;
        var copy = new Skin(current?.name ?? target.data.defaultSkin.name);
        if (includeDefaultSkin)
            CopyInto(copy, target.data.defaultSkin, unshareAttachments);
        if (current != null)
            CopyInto(copy, current, unshareAttachments);

        target.SetSkin(copy);
        target.SetSlotsToSetupPose();
        animationState?.Apply(target);
        return copy;
    }

    /// <summary>Works out the bones and the drawn meshes from the skeleton as it stands, at once.</summary>
    public void RebuildMesh()
    {
        if (built == null)
            return;
        built.UpdateWorldTransform();
        BuildMeshes(built);
    }

    /// <summary>Plays on by seconds at once, as a frame does: the state advances, poses the skeleton and the meshes follow.</summary>
    public void Advance(float seconds)
    {
        if (!Initialize())
            return;
        playing!.Update(seconds);
        playing.Apply(built!);
        RebuildMesh();
    }

    internal override void AnimateCharacter() => Advance(Time.deltaTime * timeScale);

    protected override void Awake()
    {
        base.Awake();
        Initialize();
    }

    private static void CopyInto(Skin copy, Skin source, bool unshareAttachments)
    {
        foreach ((SkinKey key, Attachment attachment) in source.attachments)
            copy.SetAttachment(key.slotIndex, key.name, unshareAttachments ? attachment.GetClone(false) : attachment);
    }

    private void PlayNamed()
    {
        if (string.IsNullOrEmpty(animationName))
        {
            playing!.ClearTrack(0);
            return;
        }
        if (playing!.data.FindAnimation(animationName) is { } animation)
            playing.SetAnimation(0, animation, loop);
        else
            Log.Warning($"{this}: the skeleton {playing.data} has no animation '{animationName}'");
    }

    private InvalidOperationException NoData() => new($"{this} has no skeleton data to play");
}
