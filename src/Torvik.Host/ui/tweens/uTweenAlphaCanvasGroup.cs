namespace Vossel;

/// <summary>Fades the canvas group of its object, which it adds when there is none.</summary>
public sealed class uTweenAlphaCanvasGroup : uTween<float>
{
    /// <summary>Not read; kept for content and scripts.</summary>
    public SceneObject? target;

    /// <summary>By default the canvas group of its own object.</summary>
    public CanvasGroup? cg;

    public static uTweenAlphaCanvasGroup? Begin(SceneObject? go, float from, float to, float duration, float delay) =>
        BeginWith<uTweenAlphaCanvasGroup>(go, from, to, duration, delay, false);

    public static uTweenAlphaCanvasGroup? Begin(SceneObject? go, float from, float to, float duration, float delay, bool skip) =>
        BeginWith<uTweenAlphaCanvasGroup>(go, from, to, duration, delay, skip);

    /// <summary>Shows its start at once and restarts from its own stored values.</summary>
    public void BeginBySelf()
    {
        FindGroup().alpha = from;
        BeginBySelfWith();
    }

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void Start()
    {
        FindGroup();
        base.Start();
    }

    // Looked up here too, since a Begin without a duration applies its end before the tween has started.
    protected override void OnUpdate(float factor, bool isFinished) => FindGroup().alpha = from + (to - from) * factor;

    private CanvasGroup FindGroup() => cg = cg.OrNull() ?? GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
}
