namespace Torvik;

/// <summary>A task whose work is a routine. It begins one frame after the start, and the task finishes when it ends.</summary>
public class CoroutineTask : Task
{
    protected override void OnStart()
    {
        IEnumerator? method = OnProcess();
        TaskManager.CoroutineTask(() => Run(method));
    }

    protected virtual IEnumerator OnProcess() => throw Misuse.NotImplemented();

    /// <summary>Waits for a started task, and fails with its error, below a heading if one is given, when it fails.</summary>
    private protected IEnumerator Await(Task inner, string? heading = null)
    {
        yield return inner.WaitForFinish();
        if (inner.fail)
            SetFail(heading, inner.error);
    }

    /// <summary>Like <see cref="Await"/> for each task in turn, up to the first that fails.</summary>
    private protected IEnumerator AwaitAll(Task[] inner, string heading)
    {
        for (int i = 0; i < inner.Length && !fail; i++)
            yield return Await(inner[i], heading);
    }

    private IEnumerator Run(IEnumerator? method)
    {
        using (method as IDisposable)
        {
            yield return null;
            while (!finish && method != null && method.MoveNext())
                yield return method.Current;
        }
        SetFinish();
    }
}
