namespace Torvik;

/// <summary>A task whose work is a callback, which sets the result at once or arranges for it to be set.</summary>
public class CustomTask(bool finishAfterResult) : Task
{
    private OnStartCallback? onStartCallback;

    public delegate void OnStartCallback(CustomTask task);

    /// <summary>Whether setting a result also finishes the task. Otherwise the work calls <see cref="SetFinish"/>.</summary>
    public bool finishAfterResult { get; } = finishAfterResult;

    /// <summary>Starts the task; the callback runs inside this call.</summary>
    public CustomTask Start(OnStartCallback? callback)
    {
        if (callback == null)
        {
            Log.Error("Task start fail, function is invalid");
            return this;
        }

        onStartCallback = callback;
        base.Start();
        return this;
    }

    /// <summary>Refused: there would be no work.</summary>
    public new Task Start()
    {
        Log.Error("Task start fail, need specific function excute, please use Start(OnStartCallback callback) instead");
        return this;
    }

    public new void SetSuccess() => Conclude(Result.Success, ErrorCode.None, "");

    public new void SetFail(string? error) => Conclude(Result.Fail, ErrorCode.Others, error);

    public new void SetCancel(string? error) => Conclude(Result.Fail, ErrorCode.Cancel, error);

    public new void SetTimeout(string? error) => Conclude(Result.Fail, ErrorCode.Timeout, error);

    public new void SetFinish() => base.SetFinish();

    protected override void OnStart()
    {
        // A script's callback often mentions the task, and the two would then never be freed.
        (OnStartCallback? work, onStartCallback) = (onStartCallback, null);
        if (work == null)
            SetFail("Task start fail, No function can excute");
        else
            work(this);
    }

    private void Conclude(Result newResult, ErrorCode code, string? text)
    {
        SetResult(newResult, code, text);
        if (finishAfterResult)
            SetFinish();
    }
}
