namespace Vossel;

public abstract partial class uTweener
{
    /// <summary>Applies a factor at once: clamped, eased, then handed to the property.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float eased = Mathf.Clamp01(factor);
        if (method != EaseType.none)
            eased = EaseManager.EasingFromType(0, 1, eased, method);
        else if (animationCurve != null)
            eased = animationCurve.Evaluate(eased);

        OnUpdate(eased, isFinished);
        updated?.Invoke();
    }

    /// <summary>Variants that look up their engine component first do so before this.</summary>
    protected override void Start() => Step();

    protected override void Update() => Step();

    protected override void OnDisable() => mStarted = false;

    /// <summary>Advances the factor by one frame, and finishes a tween that plays once when it leaves 0 to 1.</summary>
    protected void Step()
    {
        float delta = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        float now = ignoreTimeScale ? Time.unscaledTime : Time.time;
        if (!mStarted)
        {
            mStarted = true;
            mStartTime = now + delay;
        }
        if (now < mStartTime)
            return;

        mFactor += amountPerDelta * delta;
        if (style == Style.Loop)
            Wrap();
        else if (style == Style.PingPong)
            Bounce();

        if (style == Style.Once && (duration == 0 || mFactor > 1 || mFactor < 0))
            Finish();
        else
            Sample(mFactor, false);
    }

    /// <summary>Keeps the tween and its values, but stops its steps.</summary>
    protected void Disable()
    {
        enabled = false;
        mStarted = false;
    }

    // A factor below 0 is not wrapped, so a loop played in reverse stops at its start and stays enabled.
    private void Wrap()
    {
        if (mFactor > 1)
            mFactor -= MathF.Floor(mFactor);
    }

    private void Bounce()
    {
        if (mFactor > 1)
        {
            mFactor = 1 - (mFactor - MathF.Floor(mFactor));
            mAmountPerDelta = -mAmountPerDelta;
        }
        else if (mFactor < 0)
        {
            mFactor = -mFactor;
            mFactor -= MathF.Floor(mFactor);
            mAmountPerDelta = -mAmountPerDelta;
        }
    }

    private void Finish()
    {
        mFactor = Mathf.Clamp01(mFactor);
        Sample(mFactor, true);
        Disable();

        // A finish within this tween's own notifications only applies its value.
        if (current != this)
            Notify();
    }

    private void Notify()
    {
        uTweener? previous = current;
        current = this;
        try
        {
            onFinished?.Invoke();
            if (onFinishedLua is { } once)
            {
                onFinishedLua = null;
                once.Call();
            }
            if (eventReceiver.Exists() && !string.IsNullOrEmpty(callWhenFinished))
                eventReceiver.SendMessage(callWhenFinished, this);
        }
        finally
        {
            current = previous;
        }
    }
}
