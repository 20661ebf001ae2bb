namespace Torvik.Engine;

/// <summary>
/// Plays a skeleton on its object and draws it: every slot's attachment as a textured mesh, neighbours that share a
/// texture in one batch. It advances with the animators, each frame.
/// </summary>
public sealed class SkeletonAnimation : Renderer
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

    public Skeleton skeleton => throw new NotImplementedException();

    public AnimationState state => throw new NotImplementedException();

    /// <summary>
    /// The animation of track 0. Setting the name already set changes nothing; another name plays it on track 0 with
    /// <see cref="loop"/>; empty or null clears track 0.
    /// </summary>
    [Content]
    public string? AnimationName
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>
    /// Gives the skeleton a skin of its own: a copy of its current skin, with the default skin's attachments first when
    /// <paramref name="includeDefaultSkin"/>, attachments copied only when <paramref name="unshareAttachments"/>. The
    /// slots go to their setup pose and the state, when given, is applied again.
    /// </summary>
    public Skin UnshareSkin(bool includeDefaultSkin, bool unshareAttachments, AnimationState? animationState = null) =>
        throw new NotImplementedException();

    /// <summary>Works out the bones and the drawn meshes from the skeleton as it stands, at once.</summary>
    public void RebuildMesh() => throw new NotImplementedException();

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas) => throw new NotImplementedException();
}
