namespace Torvik;

/// <summary>A task whose work blocks, and so runs on a pool thread. The main thread polls it in every frame.</summary>
public partial class AsyncTask : Task
{
    // The pool adds threads only slowly beyond its minimum, and a full queue of transfers blocks one each.
    static AsyncTask()
    {
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount + QConfig.Network.maxHttpRequestCount), ports);
    }

    protected override void OnStart()
    {
        ThreadTask threadTask = CreateThreadTask();
        threadTask.SetMasterTask(this);
        OnSyncParameters(threadTask);
        TaskManager.CoroutineTask(() => Poll(threadTask));
        ThreadPool.QueueUserWorkItem(threadTask.AsynRun);
    }

    protected virtual ThreadTask CreateThreadTask() => throw Misuse.NotImplemented();

    /// <summary>
    /// Copies parameters to the worker half and results back from it. It is called on the main thread, before the work
    /// and after it.
    /// </summary>
    protected virtual void OnSyncParameters(ThreadTask task) { }

    private IEnumerator Poll(ThreadTask threadTask)
    {
        while (threadTask.result == Result.None)
        {
            SetProgress(threadTask.progress);
            threadTask.hasTimeout = hasTimeout;
            yield return null;
        }

        OnSyncParameters(threadTask);
        SetResult(threadTask.result, threadTask.errorCode, threadTask.error);
        SetFinish();
    }
}
