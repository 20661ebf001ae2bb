namespace Torvik;

/// <summary>Lets scripts wait for the host: a component waits in a routine of its own and then calls back.</summary>
public sealed class SafeLuaCoroutine
{
    public delegate void CoroutineCallback();

    /// <param name="e">A routine or a wait. Anything else is logged, and the callback comes at once.</param>
    public static Routine? StartCoroutine(Component? component, object? e, CoroutineCallback? d)
    {
        if (component.Exists() && d != null)
            return component.StartRoutine(CallAfter(e, d));

        Log.Error("Invalid arguments");
        return null;
    }

    public static Routine NextFrame(Component component, CoroutineCallback? d) => component.StartRoutine(CallInNextFrame(d));

    private static IEnumerator CallAfter(object? awaited, CoroutineCallback callback)
    {
        if (awaited is IEnumerator or Routine or Wait or WaitForSeconds or WaitForEndOfFrame or WaitForFixedUpdate)
            yield return awaited;
        else
            Log.Error("Invalid yield object");
        callback();
    }

    private static IEnumerator CallInNextFrame(CoroutineCallback? callback)
    {
        yield return null;
        callback?.Invoke();
    }
}
