namespace Torvik;

// Callbacks run in the order they were added. One that is added to a finished task is called at once if it applies.
// What a callback throws reaches the code that finished the task, and the callbacks after it are not called.
public partial class Task
{
    private List<Callback>? finishCallbacks;
    private List<ProgressCallback>? progressCallbacks;

    public delegate void FinishCallback(Task task);

    public delegate void ProgressCallback(Task task, float percent);

    public Task Finish(FinishCallback? callback) => Add(callback, Result.Any, ErrorCode.Any);

    public Task Success(FinishCallback? callback) => Add(callback, Result.Success, ErrorCode.None);

    public Task Fail(FinishCallback? callback) => Add(callback, Result.Fail, ErrorCode.Any);

    public Task Cancel(FinishCallback? callback) => Add(callback, Result.Fail, ErrorCode.Cancel);

    public Task Timeout(FinishCallback? callback) => Add(callback, Result.Fail, ErrorCode.Timeout);

    public Task Progress(ProgressCallback? callback)
    {
        if (finish)
            callback?.Invoke(this, progress);
        else if (callback != null)
            (progressCallbacks ??= []).Add(callback);
        return this;
    }

    /// <summary>
    /// Like <see cref="Finish"/>, but ahead of the callbacks so far, so that none of them can keep it from running.
    /// </summary>
    internal void FinishFirst(FinishCallback callback)
    {
        if (finish)
            callback(this);
        else
            (finishCallbacks ??= []).Insert(0, new Callback(callback, Result.Any, ErrorCode.Any));
    }

    private Task Add(FinishCallback? callback, Result results, ErrorCode codes)
    {
        if (callback == null)
            return this;

        var entry = new Callback(callback, results, codes);
        if (finish)
            CallIfItApplies(entry);
        else
            (finishCallbacks ??= []).Add(entry);
        return this;
    }

    private void NotifyProgress()
    {
        for (int i = 0; i < progressCallbacks?.Count; i++)
            progressCallbacks[i](this, progress);
    }

    private void NotifyFinish()
    {
        List<Callback>? waiting = finishCallbacks;
        (finishCallbacks, progressCallbacks) = (null, null);
        waiting?.ForEach(CallIfItApplies);
    }

    private void CallIfItApplies(Callback entry)
    {
        if ((result & entry.result) != 0 && (success || (errorCode & entry.errorCode) != 0))
            entry.callback(this);
    }

    private readonly record struct Callback(FinishCallback callback, Result result, ErrorCode errorCode);
}
