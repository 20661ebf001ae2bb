namespace Vossel;

/// <summary>
/// What the fades of UI graphics and of sprite renderers share: they set the alpha of the graphics of a target, and of
/// all below it when asked, keeping their colours. Scripts see only the members that a class declares, so each variant
/// declares its target and its alpha itself.
/// </summary>
public abstract class TintAlphaTween<TGraphic, TTint> : uTween<float>
    where TGraphic : Component
    where TTint : ITint<TGraphic>
{
    private readonly TintList<TGraphic, TTint> mGraphics = new();
    private float mAlpha;

    public abstract float alpha { get; set; }

    /// <summary>The alpha last set.</summary>
    protected float shownAlpha => mAlpha;

    /// <summary>Finds the graphics of a target, by default its own object, which then becomes the target.</summary>
    protected void FindGraphics(ref SceneObject? target, bool includeChildren) =>
        mGraphics.Build(ref target, gameObject, includeChildren);

    /// <summary>Finds the graphics first if it has none yet.</summary>
    protected void ShowAlpha(float value, ref SceneObject? target, bool includeChildren)
    {
        if (!mGraphics.isBuilt)
            FindGraphics(ref target, includeChildren);
        mGraphics.SetAlpha(value);
        mAlpha = value;
    }

    protected override void OnUpdate(float factor, bool isFinished) => alpha = from + (to - from) * factor;
}
