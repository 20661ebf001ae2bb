namespace Vossel;

/// <summary>
/// Turns a transform through Euler angles, which are interpolated rather than the orientation, so 0 to 360 is a full
/// turn. It never overshoots its angles.
/// </summary>
public sealed class TweenRotation : uTween<Vector3>
{
    /// <summary>By default its own transform.</summary>
    public Transform? target;

    /// <summary>Looked up at every use, so that a new target takes effect at once.</summary>
    public Transform cacheRectTransfrom => target.OrNull() ?? transform;

    public Quaternion QuaternionValue
    {
        get => cacheRectTransfrom.localRotation;
        set => cacheRectTransfrom.localRotation = value;
    }

    public static TweenRotation? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<TweenRotation>(go, from, to, duration, delay, false);

    public static TweenRotation? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip) =>
        BeginWith<TweenRotation>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    protected override void OnUpdate(float factor, bool isFinished) =>
        QuaternionValue = Quaternion.Euler(Vector3.Lerp(from, to, factor));
}
