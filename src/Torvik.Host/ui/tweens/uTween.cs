namespace Vossel;

/// <summary>A tween between two values of a type, which a variant applies to the property that it drives.</summary>
public abstract class uTween<T> : uTweener
{
    public T from = default!;
    public T to = default!;

    private T stored = default!;

    /// <summary>Stored here; a variant that drives an engine property reads and writes that property instead.</summary>
    public virtual T value { get => stored; set => stored = value; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public override void SetCurrentValueToStart() => value = from;

    public override void SetCurrentValueToEnd() => value = to;

    /// <summary>
    /// What every typed Begin does: gets or restarts the tween, shows the start value where the property is driven, and
    /// with no duration jumps to the end without notifying anyone.
    /// </summary>
    protected static TTween? BeginWith<TTween>(SceneObject? go, T from, T to, float duration, float delay, bool skip)
        where TTween : uTween<T>
    {
        TTween? tween = Begin<TTween>(go, duration, skip);
        tween?.Launch(from, to, duration, delay);
        return tween;
    }

    /// <summary>Restarts this very tween from the values that it holds.</summary>
    protected void BeginBySelfWith()
    {
        Restart(duration, false);
        Launch(from, to, duration, delay);
    }

    private void Launch(T start, T end, float seconds, float wait)
    {
        value = start;
        (from, to) = (start, end);
        Launch(seconds, wait);
    }
}
