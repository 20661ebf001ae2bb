using System.Reflection;

namespace Torvik.Engine;

/// <summary>
/// An event that both content and code can listen to. The calls that content wired run first. A listener that throws
/// is logged and does not keep the others from running; changes made during a call apply from the next.
/// </summary>
public abstract class GameEventBase
{
    private WiredCall[] wiredCalls = [];

    private protected Delegate? listeners { get; set; }

    internal abstract Type[] argumentTypes { get; }

    private protected bool isWired => wiredCalls.Length > 0;

    public void RemoveAllListeners()
    {
        wiredCalls = [];
        listeners = null;
    }

    internal void Wire(IEnumerable<WiredCall> calls) => wiredCalls = [.. calls];

    /// <summary>A new event with the wired calls only; listeners added by code stay with the original.</summary>
    internal GameEventBase CopyWiring(ObjectCopier copier)
    {
        var copy = (GameEventBase)ContentSchema.Create(GetType());
        copy.Wire(wiredCalls.Select(call => call with
        {
            target = (Object)copier.CopyValue(call.target)!,
            arguments = (object?[]?)copier.CopyValue(call.arguments),
        }));
        return copy;
    }

    private protected void CallWired(params object?[] eventArguments)
    {
        foreach (WiredCall call in wiredCalls)
        {
            if (call.target.Exists())
                Messages.Invoke(call.method, call.target, call.arguments ?? eventArguments);
        }
    }

    private protected void CallListeners<TListener, TArguments>(TArguments arguments, Action<TListener, TArguments> call)
        where TListener : Delegate
    {
        foreach (TListener listener in Delegate.EnumerateInvocationList((TListener?)listeners))
        {
            try
            {
                call(listener, arguments);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <param name="arguments">What content gave the call; null passes the event's own arguments on.</param>
    internal sealed record WiredCall(Object target, MethodInfo method, object?[]? arguments);
}
