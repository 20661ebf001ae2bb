/*
 * Drives localPosition between two vectors: BeginWith writes the start through value at launch,
 * and OnUpdate then writes each blended position through the same property.
 */
namespace Vossel;

/// <summary>Moves its object by its local position, in all three axes, UI object or not.</summary>
public sealed class TweenPosition : uTween<Vector3>
{
    /// <summary>
    /// Null until cachedRectTransform is first read; looked up again only when OrNull turns the
    /// kept one into null.
    /// </summary>
    private Transform? mRectTransform;

    /// <summary>Its own transform.</summary>
    public Transform cachedRectTransform => mRectTransform = mRectTransform.OrNull() ?? transform;

    public override Vector3 value { get => cachedRectTransform.localPosition; set => cachedRectTransform.localPosition = value; }

    public static TweenPosition? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<TweenPosition>(go, from, to, duration, delay, false);

    public static TweenPosition? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip) =>
        BeginWith<TweenPosition>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    /// <summary>
    /// The factor is not clamped here: from 0 to 10 on an axis, 1.1 gives 11.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
