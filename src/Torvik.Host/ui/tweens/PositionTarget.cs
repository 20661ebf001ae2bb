namespace Vossel;

/// <summary>
/// Where a position tween puts its object: a UI object by its anchored position, never its depth; any other by its
/// local position. The transform is fixed at the first use, and a plain transform is replaced when the object becomes a
/// UI object.
/// </summary>
internal struct PositionTarget
{
    private Transform? mRectTransform;
    private RectTransform? tmpRectTransform;

    public Transform Of(Component tween)
    {
        if (!mRectTransform.Exists())
        {
            mRectTransform = tween.transform;
            tmpRectTransform = mRectTransform as RectTransform;
        }
        return mRectTransform;
    }

    public Vector3 Get(Component tween)
    {
        Transform own = Of(tween);
        return tmpRectTransform != null ? tmpRectTransform.anchoredPosition : own.localPosition;
    }

    public void Set(Component tween, Vector3 value)
    {
        Transform own = Of(tween);
        if (tmpRectTransform != null)
            tmpRectTransform.anchoredPosition = new Vector2(value.x, value.y);
        else
            own.localPosition = value;
    }
}
