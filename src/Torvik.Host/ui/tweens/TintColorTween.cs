namespace Vossel;

/// <summary>
/// What the colourings of UI graphics and of sprite renderers share: they colour the graphics of a target, and of all
/// below it when asked, and never overshoot their colours. Scripts see only the members that a class declares, so each
/// variant declares its target and its value itself.
/// </summary>
public abstract class TintColorTween<TGraphic, TTint> : uTween<Color>
    where TGraphic : Component
    where TTint : ITint<TGraphic>
{
    private readonly TintList<TGraphic, TTint> mGraphics = new();
    private Color mColor = Color.white;

    /// <summary>The colour last set.</summary>
    protected Color shownColor => mColor;

    /// <summary>Finds the graphics first if it has none yet: those of the target, by default its own object.</summary>
    protected void ShowColor(Color color, ref SceneObject? target, bool includeChildren)
    {
        if (!mGraphics.isBuilt)
            mGraphics.Build(ref target, gameObject, includeChildren);
        mGraphics.SetColor(color);
        mColor = color;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);
}
