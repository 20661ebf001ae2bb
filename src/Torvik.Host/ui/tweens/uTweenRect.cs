namespace Vossel;

/// <summary>Resizes a UI rectangle by its size delta.</summary>
public sealed class uTweenRect : uTween<Vector2>
{
    private RectTransform? mRectTransform;

    /// <summary>Its own UI rectangle; none on a plain object, which the tween then leaves alone.</summary>
    public RectTransform? cacheRectTransform => mRectTransform = mRectTransform.OrNull() ?? transform as RectTransform;

    /// <summary>Starts on the rectangle's object.</summary>
    public static uTweenRect? Begin(RectTransform? rect, Vector2 from, Vector2 to, float duration, float delay) =>
        BeginWith<uTweenRect>(rect?.gameObject, from, to, duration, delay, false);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        value = from + (to - from) * factor;
        if (cacheRectTransform is { } rect)
            rect.sizeDelta = value;
    }
}
