namespace Vossel;

/// <summary>Moves its object: a UI object by its anchored position, never its depth; any other by its local position.</summary>
public sealed class uTweenPosition : uTween<Vector3>
{
    private Transform? mRectTransform;
    private RectTransform? tmpRectTransform;
    private bool isRectTransform;

    /// <summary>Its own transform, fixed at the first use; a UI rectangle's then counts as such.</summary>
    public Transform cachedRectTransform
    {
        get
        {
            // A plain transform is replaced when the object becomes a UI object.
            if (!mRectTransform.Exists())
            {
                mRectTransform = transform;
                tmpRectTransform = transform as RectTransform;
                isRectTransform = tmpRectTransform != null;
            }
            return mRectTransform;
        }
    }

    public override Vector3 value
    {
        get
        {
            Transform own = cachedRectTransform;
            return isRectTransform ? tmpRectTransform!.anchoredPosition : own.localPosition;
        }
        set
        {
            Transform own = cachedRectTransform;
            if (isRectTransform)
                tmpRectTransform!.anchoredPosition = new Vector2(value.x, value.y);
            else
                own.localPosition = value;
        }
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
