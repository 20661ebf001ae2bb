/*
 * Each step of the base class turns elapsed time into an eased factor, which OnUpdate blends
 * between from and to and writes through value to the transform's local scale.
 */
namespace Vossel;

/// <summary>Scales its object. Easings that overshoot make it overshoot too.</summary>
public sealed class uTweenScale : uTween<Vector3>
{
    private Transform? mRectTransform;

    /// <summary>Its own transform.</summary>
    public Transform cachedRectTransform => mRectTransform = mRectTransform.OrNull() ?? transform;

    /// <summary>
    /// Holds no copy: a read gives the transform's present scale, including changes made by other
    /// code since the last step.
    /// </summary>
    public override Vector3 value { get => cachedRectTransform.localScale; set => cachedRectTransform.localScale = value; }

    public static uTweenScale? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<uTweenScale>(go, from, to, duration, delay, false);

    public static uTweenScale? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip) =>
        BeginWith<uTweenScale>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    /// <summary>
    /// The blend is not clamped: on an axis going from 1 to 2, a factor of 1.1 gives 2.1.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
