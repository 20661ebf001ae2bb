/*
 * Typed events with no, one or two arguments, which differ in the delegate type they keep in the
 * base's untyped listeners slot. Invoke runs the wired calls first, then hands the arguments to
 * the base, which calls the listeners one at a time.
 */
namespace Torvik.Engine;

/// <inheritdoc/>
public class GameEvent : GameEventBase
{
    internal override Type[] argumentTypes => [];

    /// <summary>
    /// A listener added twice runs twice, and one RemoveListener takes off just the later of the
    /// two.
    /// </summary>
    public void AddListener(Action listener) => listeners = (Action?)listeners + listener;

    public void RemoveListener(Action listener) => listeners = (Action?)listeners - listener;

    public void Invoke()
    {
        CallWired();
        CallListeners(default(ValueTuple), static (Action listener, ValueTuple _) => listener());
    }
}

/// <inheritdoc/>
public class GameEvent<T> : GameEventBase
{
    internal override Type[] argumentTypes => [typeof(T)];

    public void AddListener(Action<T> listener) => listeners = (Action<T>?)listeners + listener;

    public void RemoveListener(Action<T> listener) => listeners = (Action<T>?)listeners - listener;

    public void Invoke(T value)
    {
        // With nothing wired, this check spares the array and the boxing of a value type.
        if (isWired)
            CallWired([value]);
        CallListeners(value, static (Action<T> listener, T argument) => listener(argument));
    }
}

/// <inheritdoc/>
public class GameEvent<T1, T2> : GameEventBase
{
    internal override Type[] argumentTypes => [typeof(T1), typeof(T2)];

    public void AddListener(Action<T1, T2> listener) => listeners = (Action<T1, T2>?)listeners + listener;

    public void RemoveListener(Action<T1, T2> listener) => listeners = (Action<T1, T2>?)listeners - listener;

    public void Invoke(T1 first, T2 second)
    {
        if (isWired)
            CallWired(first, second);
        CallListeners((first, second), static (Action<T1, T2> listener, (T1, T2) both) => listener(both.Item1, both.Item2));
    }
}
