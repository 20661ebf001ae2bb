/*
 * Drives localScale from one vector to another, with value as the one path to the transform for
 * both the launch in BeginWith and each OnUpdate.
 */
namespace Vossel;

/// <summary>Scales its object, UI object or not. Easings that overshoot make it overshoot too.</summary>
public sealed class TweenScale : uTween<Vector3>
{
    private Transform? mRectTransform;

    /// <summary>Its own transform.</summary>
    public Transform cachedRectTransform => mRectTransform = mRectTransform.OrNull() ?? transform;

    /// <summary>
    /// Overrides the stored value of the base, so SetStartToCurrentValue and SetEndToCurrentValue
    /// capture the scale the transform has now.
    /// </summary>
    public override Vector3 value { get => cachedRectTransform.localScale; set => cachedRectTransform.localScale = value; }

    public static TweenScale? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<TweenScale>(go, from, to, duration, delay, false);

    public static TweenScale? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip) =>
        BeginWith<TweenScale>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    /// <summary>
    /// From 1 to 2 on an axis, a factor of 1.1 gives 2.1; Vector3.Lerp would stop at 2.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
