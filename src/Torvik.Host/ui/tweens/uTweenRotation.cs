namespace Vossel;

/// <summary>
/// Turns a UI rectangle through Euler angles, which are interpolated rather than the orientation, so 0 to 360 is a full
/// turn. It never overshoots its angles.
/// </summary>
public sealed class uTweenRotation : uTween<Vector3>
{
    /// <summary>By default its own UI rectangle.</summary>
    public RectTransform? target;

    /// <summary>Looked up at every use, so that a new target takes effect at once.</summary>
    public RectTransform? cacheRectTransfrom => target.OrNull() ?? transform as RectTransform;

    public Quaternion QuaternionValue
    {
        get => cacheRectTransfrom?.localRotation ?? Quaternion.identity;
        set => cacheRectTransfrom?.localRotation = value;
    }

    public static uTweenRotation? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<uTweenRotation>(go, from, to, duration, delay, false);

    public static uTweenRotation? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip) =>
        BeginWith<uTweenRotation>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished) =>
        QuaternionValue = Quaternion.Euler(Vector3.Lerp(from, to, factor));
}
