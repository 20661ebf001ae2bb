namespace Vossel;

/// <summary>
/// Scrolls a looping scroll view by moving its content, which is the object that carries this tween. The values are
/// item indices on the view's axis (x side by side, y one below the other), so from (0, 0, 0) to (0, 40, 0) brings
/// item 40 to the start edge of a vertical view; each sample asks the view for the content position of the index.
/// </summary>
public sealed class uTweenLoopScrollRectEffect : uTween<Vector3>
{
    private PositionTarget place;

    public LoopScrollRect? loopScrollRect;

    /// <summary>Its own transform, fixed at the first use; a UI rectangle's then counts as such.</summary>
    public Transform cachedRectTransform => place.Of(this);

    public override Vector3 value
    {
        get => place.Get(this);
        set => place.Set(this, value);
    }

    public static uTweenLoopScrollRectEffect? Begin(
        LoopScrollRect? scrollRect, SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        Begin(scrollRect, go, from, to, duration, delay, false);

    public static uTweenLoopScrollRectEffect? Begin(
        LoopScrollRect? scrollRect, SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip)
    {
        uTweenLoopScrollRectEffect? tween = Begin<uTweenLoopScrollRectEffect>(go, duration, skip);
        if (tween == null)
            return null;

        tween.loopScrollRect = scrollRect;
        tween.value = scrollRect != null ? scrollRect.GetEffectPosition(from) : from;
        (tween.from, tween.to) = (from, to);
        tween.Launch(duration, delay);
        return tween;
    }

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (loopScrollRect.Exists())
            value = loopScrollRect.GetEffectPosition(from + (to - from) * factor);
    }
}
