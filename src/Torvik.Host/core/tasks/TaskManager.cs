namespace Torvik;

/// <summary>Runs the routines of all tasks, so that they outlive scene loads.</summary>
public sealed class TaskManager : BaseManager<TaskManager>
{
    public delegate IEnumerator CoroutineTaskDelegate();

    /// <summary>Starts a routine, whose first step runs inside this call. Null without a routine or a manager.</summary>
    public static Routine? CoroutineTask(CoroutineTaskDelegate? d) => d == null ? null : instance?.StartRoutine(d());

    public static void StopCoroutineTask(Routine? co)
    {
        if (co == null)
            Log.Error("Invalid coroutine");
        else
            co.Stop();
    }
}
