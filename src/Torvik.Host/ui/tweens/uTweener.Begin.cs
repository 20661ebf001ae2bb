namespace Vossel;

public abstract partial class uTweener
{
    /// <summary>
    /// Gets the object's first tween of a type in group 0, or adds one, and restarts it from factor 0 for a duration.
    /// Its easing, delay and finish handlers stay as they were. Null when the object cannot take the component.
    /// </summary>
    public static T? Begin<T>(SceneObject? go, float duration, bool skip) where T : uTweener
    {
        T? tween = FirstInGroupZero<T>(go) ?? AddTo<T>(go);
        if (tween == null)
        {
            Log.Error($"Unable to add {typeof(T).FullName} to {go?.ToString() ?? "null"}");
            return null;
        }

        tween.Restart(duration, skip);
        return tween;
    }

    /// <summary>Resets the timing, the style, the curve and the receiver, and enables the tween.</summary>
    protected void Restart(float newDuration, bool skip)
    {
        mStarted = false;
        duration = newDuration;
        canSkip = skip;
        mFactor = 0;
        mAmountPerDelta = MathF.Abs(amountPerDelta);
        style = Style.Once;
        animationCurve = AnimationCurve.Linear01();
        eventReceiver = null;
        callWhenFinished = null;
        enabled = true;
    }

    /// <summary>Takes a typed Begin's timing. Without a duration the tween jumps to its end and notifies no one.</summary>
    protected void Launch(float seconds, float wait)
    {
        (duration, delay) = (seconds, wait);
        if (duration > 0)
            return;

        Sample(1, true);
        Disable();
    }

    private static T? AddTo<T>(SceneObject? go) where T : uTweener =>
        go.Exists() && !typeof(T).IsAbstract ? go.AddComponent<T>() : null;

    private static T? FirstInGroupZero<T>(SceneObject? go) where T : uTweener
    {
        if (!go.Exists() || go.GetComponent<T>() is not { } first)
            return null;
        if (first.tweenGroup == 0)
            return first;
        return Array.Find(go.GetComponents<T>(), tween => tween.tweenGroup == 0);
    }
}
