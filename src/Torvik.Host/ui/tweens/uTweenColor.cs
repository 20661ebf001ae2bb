namespace Vossel;

/// <summary>Colours the UI graphics of a target, and of all below it when asked. It never overshoots its colours.</summary>
public sealed class uTweenColor : TintColorTween<Graphic, UITint>
{
    /// <summary>By default its own object.</summary>
    public SceneObject? target;

    public bool includeChildren;

    public override Color value { get => shownColor; set => ShowColor(value, ref target, includeChildren); }

    public static uTweenColor? Begin(SceneObject? go, Color from, Color to, float duration, float delay) =>
        BeginWith<uTweenColor>(go, from, to, duration, delay, false);

    public static uTweenColor? Begin(SceneObject? go, Color from, Color to, float duration, float delay, bool skip) =>
        BeginWith<uTweenColor>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);
}
