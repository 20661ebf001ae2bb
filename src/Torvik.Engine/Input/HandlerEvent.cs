namespace Torvik.Engine;

/// <summary>An event that goes to the enabled components of an object that implement its handler interface.</summary>
public sealed class HandlerEvent<THandler, TData>(Action<THandler, TData> call) where THandler : class
{
    /// <summary>A handler that throws is logged; the others still run.</summary>
    public void Send(SceneObject? target, TData data)
    {
        for (int i = 0; target.Exists() && i < target.components.Count; i++)
        {
            if (target.components[i] is not ({ isActiveAndEnabled: true } and THandler handler))
                continue;

            try
            {
                call(handler, data);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>The nearest object, from this one upwards, that would take the event.</summary>
    public SceneObject? FindHandler(SceneObject? start)
    {
        for (Transform? next = start.OrNull()?.transform; next != null; next = next.parent)
        {
            if (next.gameObject.GetRunning<THandler>() != null)
                return next.gameObject;
        }
        return null;
    }
}
