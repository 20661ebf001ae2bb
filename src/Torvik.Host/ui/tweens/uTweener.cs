namespace Vossel;

/// <summary>
/// A component that animates one property of its object from a start to an end value over a duration, shaped by an
/// easing or a curve, and reports its finish to an event, a Lua function and a named message.
/// </summary>
public abstract partial class uTweener : Component
{
    /// <summary>The tween whose finish notifications are running.</summary>
    public static uTweener? current;

    /// <summary>While set, skippable tweens are cut short to <see cref="skipSpeed"/>.</summary>
    public static bool skipMode;

    /// <summary>Milliseconds.</summary>
    public static float skipSpeed = 50;

    /// <summary><see cref="EaseType.none"/> selects <see cref="animationCurve"/>.</summary>
    public EaseType method = EaseType.linear;

    public Style style = Style.Once;

    public AnimationCurve? animationCurve = AnimationCurve.Linear01();

    public bool ignoreTimeScale = true;

    /// <summary>Seconds before the first step.</summary>
    public float delay;

    /// <summary>Seconds of one pass from factor 0 to 1.</summary>
    public float duration = 1;

    /// <summary>The tween obeys <see cref="skipMode"/>.</summary>
    public bool canSkip;

    /// <summary>Kept for scripts; nothing reads it.</summary>
    public bool steeperCurves;

    /// <summary><see cref="Begin{T}"/> reuses only tweens of group 0; a <see cref="uPlayTween"/> plays its own group.</summary>
    public int tweenGroup;

    /// <summary>Invoked at every finish.</summary>
    public GameEvent? onFinished;

    /// <summary>Called at the next finish only: the field is cleared before the call.</summary>
    public LuaFunction? onFinishedLua;

    /// <summary>Receives the message <see cref="callWhenFinished"/> at a finish, with the tween as its argument.</summary>
    public SceneObject? eventReceiver;

    public string? callWhenFinished;

    /// <summary>The start time has been fixed.</summary>
    protected bool mStarted;

    /// <summary>Seconds: when stepping begins, the start time plus the delay.</summary>
    protected float mStartTime;

    /// <summary>The duration that <see cref="mAmountPerDelta"/> was last computed for.</summary>
    protected float mDuration;

    /// <summary>Factor per second; negative plays in reverse.</summary>
    protected float mAmountPerDelta = 1000;

    /// <summary>0 is the start, 1 the end.</summary>
    protected float mFactor;

    private System.Action? updated;

    /// <summary>What happens when the factor leaves 0 to 1.</summary>
    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    /// <summary>Called after every sample.</summary>
    public System.Action? onUpdate { set => updated = value; }

    /// <summary>The signed rate, in factor per second. Reading it applies skip mode and a changed duration.</summary>
    public float amountPerDelta
    {
        get
        {
            // The field itself is shortened, and stays so when skip mode ends.
            if (skipMode && canSkip && duration > skipSpeed / 1000)
                duration = skipSpeed / 1000;

            if (mDuration != duration)
            {
                mDuration = duration;
                float rate = duration > 0 ? 1 / duration : 1000;
                mAmountPerDelta = MathF.Abs(rate) * (mAmountPerDelta < 0 ? -1 : 1);
            }
            return mAmountPerDelta;
        }
    }

    /// <summary>Setting it clamps it to 0 to 1.</summary>
    public float tweenFactor { get => mFactor; set => mFactor = Mathf.Clamp01(value); }

    public Direction direction => amountPerDelta < 0 ? Direction.Reverse : Direction.Forward;

    /// <summary>Sets the event invoked when the tween finishes; null removes it.</summary>
    public void SetOnFinished(GameEvent? finished) => onFinished = finished;

    public void SetOnFinishedLua(LuaFunction? finished) => onFinishedLua = finished;

    /// <summary>Accepted for scripts and ignored: there is one finish event.</summary>
    public void AddOnFinished(GameEvent? finished) { }

    /// <inheritdoc cref="AddOnFinished"/>
    public void RemoveOnFinished(GameEvent? finished) { }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    public virtual void SetCurrentValueToStart() { }

    public virtual void SetCurrentValueToEnd() { }

    /// <summary>Applies an eased factor to the property. Back and elastic easings give factors beyond 0 to 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);
}
