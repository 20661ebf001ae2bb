namespace Vossel;

/// <summary>Fades a sprite renderer, keeping its colour.</summary>
public sealed class uTweenAlphaSprite : uTween<float>
{
    /// <summary>Not read; kept for content and scripts.</summary>
    public SceneObject? target;

    /// <summary>By default the sprite renderer of its own object; without one the tween applies nothing.</summary>
    public SpriteRenderer? spRender;

    public static uTweenAlphaSprite? Begin(SceneObject? go, float from, float to, float duration, float delay) =>
        BeginWith<uTweenAlphaSprite>(go, from, to, duration, delay, false);

    public static uTweenAlphaSprite? Begin(SceneObject? go, float from, float to, float duration, float delay, bool skip) =>
        BeginWith<uTweenAlphaSprite>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void Start()
    {
        FindRenderer();
        base.Start();
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (FindRenderer() is { } renderer)
            renderer.color = renderer.color with { a = from + (to - from) * factor };
    }

    private SpriteRenderer? FindRenderer() => spRender = spRender.OrNull() ?? GetComponent<SpriteRenderer>();
}
