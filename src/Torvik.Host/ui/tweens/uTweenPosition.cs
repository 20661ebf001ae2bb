namespace Vossel;

/// <summary>Moves its object: a UI object by its anchored position, never its depth; any other by its local position.</summary>
public sealed class uTweenPosition : uTween<Vector3>
{
    private PositionTarget place;

    /// <summary>Its own transform, fixed at the first use; a UI rectangle's then counts as such.</summary>
    public Transform cachedRectTransform => place.Of(this);

    public override Vector3 value
    {
        get => place.Get(this);
        set => place.Set(this, value);
    }

    public static uTweenPosition? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<uTweenPosition>(go, from, to, duration, delay, false);

    public static uTweenPosition? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip) =>
        BeginWith<uTweenPosition>(go, from, to, duration, delay, skip);

    /// <summary>Shows its start at once and restarts from its own stored values.</summary>
    public void BeginBySelf() => BeginBySelfWith();

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
