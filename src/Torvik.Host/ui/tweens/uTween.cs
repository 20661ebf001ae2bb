namespace Vossel;

/// <summary>A tween of a value of type T.</summary>
public abstract class uTween<T> : uTweener
{
    public T from = default!;
    public T to = default!;
}
