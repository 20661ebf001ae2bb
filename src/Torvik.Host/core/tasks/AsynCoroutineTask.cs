namespace Torvik;

/// <summary>A task whose own <see cref="OnProcess"/> runs on a pool thread.</summary>
public class AsynCoroutineTask : Task
{
    protected override void OnStart() => TaskManager.CoroutineTask(Run);

    /// <summary>The work. It may set the result, and must not touch engine objects.</summary>
    protected virtual void OnProcess() => throw Misuse.NotImplemented();

    private IEnumerator Run()
    {
        var call = new Background(OnProcess);
        yield return call;
        if (call.failure != null)
        {
            Log.Error(call.failure.ToString());
            SetFail(call.failure);
        }
        SetFinish();
    }
}
