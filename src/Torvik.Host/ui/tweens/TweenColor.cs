namespace Vossel;

/// <summary>Colours the sprite renderers of a target, and of all below it when asked. It never overshoots its colours.</summary>
public sealed class TweenColor : TintColorTween<SpriteRenderer, SpriteTint>
{
    /// <summary>By default its own object.</summary>
    public SceneObject? target;

    public bool includeChildren;

    public override Color value { get => shownColor; set => ShowColor(value, ref target, includeChildren); }

    public static TweenColor? Begin(SceneObject? go, Color from, Color to, float duration, float delay) =>
        BeginWith<TweenColor>(go, from, to, duration, delay, false);

    public static TweenColor? Begin(SceneObject? go, Color from, Color to, float duration, float delay, bool skip) =>
        BeginWith<TweenColor>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);
}
