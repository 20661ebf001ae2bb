namespace Vossel;

/// <summary>Colours the sprite renderers of a target, and of all below it when asked. It never overshoots its colours.</summary>
public sealed class TweenColor : uTween<Color>
{
    /// <summary>By default its own object.</summary>
    public SceneObject? target;

    public bool includeChildren;

    private readonly TintList<SpriteRenderer, SpriteTint> mGraphics = new();
    private Color mColor = Color.white;

    public override Color value
    {
        get => mColor;
        set
        {
            if (!mGraphics.isBuilt)
                mGraphics.Build(target = target.OrNull() ?? gameObject, includeChildren);
            mGraphics.SetColor(value);
            mColor = value;
        }
    }

    public static TweenColor? Begin(SceneObject? go, Color from, Color to, float duration, float delay) =>
        BeginWith<TweenColor>(go, from, to, duration, delay, false);

    public static TweenColor? Begin(SceneObject? go, Color from, Color to, float duration, float delay, bool skip) =>
        BeginWith<TweenColor>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);
}
