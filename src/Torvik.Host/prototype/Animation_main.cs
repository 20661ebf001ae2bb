/// <summary>Faces the role and changes its motions, through the skeletal animation on the same object.</summary>
public sealed class Animation_main : Component
{
    /// <summary>The role's one instance, which <see cref="Playermove"/> talks to.</summary>
    public static Animation_main? animation_main;

    private SkeletonAnimation? skeletonAnimation;

    /// <summary>Flips the role's skeleton horizontally.</summary>
    public void SetRoleDir(bool flipX)
    {
        if (skeletonAnimation != null)
            skeletonAnimation.skeleton.flipX = flipX;
    }

    /// <summary>
    /// Makes a motion the role's current one; an empty name stops track 0. With a second motion, the first plays once
    /// from its start and the second follows it, looped.
    /// </summary>
    public void ChangeMotion(string motionName, string secondmotionName)
    {
        if (skeletonAnimation == null)
            return;

        skeletonAnimation.AnimationName = motionName;
        if (string.IsNullOrEmpty(secondmotionName))
            return;

        skeletonAnimation.state.SetAnimation(0, motionName, false);
        skeletonAnimation.state.AddAnimation(0, secondmotionName, true, 0);
    }

    protected override void Awake()
    {
        animation_main = this;
        skeletonAnimation = GetComponent<SkeletonAnimation>();
    }

    protected override void OnDestroy()
    {
        if (animation_main == this)
            animation_main = null;
    }
}
