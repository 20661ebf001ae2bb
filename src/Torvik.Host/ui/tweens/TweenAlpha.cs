namespace Vossel;

/// <summary>Fades the sprite renderers of a target, and of all below it when asked, keeping their colours.</summary>
public sealed class TweenAlpha : TintAlphaTween<SpriteRenderer, SpriteTint>
{
    /// <summary>By default its own object.</summary>
    public SceneObject? target;

    public bool includeChildren;

    public override float alpha { get => shownAlpha; set => ShowAlpha(value, ref target, includeChildren); }

    public static TweenAlpha? Begin(SceneObject? go, float from, float to, float duration, float delay) =>
        BeginWith<TweenAlpha>(go, from, to, duration, delay, false);

    public static TweenAlpha? Begin(SceneObject? go, float from, float to, float duration, float delay, bool skip) =>
        BeginWith<TweenAlpha>(go, from, to, duration, delay, skip);

    /// <summary>Finds the graphics again, for example after children were added.</summary>
    public void resetChildren() => FindGraphics(ref target, includeChildren);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);
}
