namespace Torvik;

/// <summary>
/// A long-running operation. It is started once, gets at most one result and finishes once. Callers chain callbacks or
/// yield <see cref="WaitForFinish"/>; everything happens on the main thread.
/// </summary>
public partial class Task
{
    public enum State
    {
        Sleep = 0,
        Running = 1,
        Finish = 2,
    }

    [Flags]
    public enum Result
    {
        None = 0,
        Success = 1,
        Fail = 2,
        Any = Success | Fail,
    }

    [Flags]
    public enum ErrorCode
    {
        None = 0,
        Cancel = 1,
        Timeout = 2,
        Others = 4,
        Any = Cancel | Timeout | Others,
    }

    public string taskName { get; set; } = "";

    public State state { get; private set; }

    public Result result { get; private set; }

    /// <summary>As the work reports it, usually from 0 to 1.</summary>
    public float progress { get; private set; }

    public ErrorCode errorCode { get; private set; }

    public string error { get; private set; } = "";

    /// <summary>No task restarts by itself; those who start one count their own tries.</summary>
    public bool enableRetry => false;

    public int retryCount { get; set; }

    public int curRetryCount { get; private set; }

    /// <summary>In game time.</summary>
    public float startTime { get; private set; }

    public float endTime { get; private set; }

    /// <summary>The seconds allowed for the work, or negative for no limit. The kinds that poll act on it.</summary>
    public float timeout { get; set; } = -1;

    public bool sleep => state == State.Sleep;

    public bool running => state == State.Running;

    public bool finish => state == State.Finish;

    public bool success => result == Result.Success;

    public bool fail => result == Result.Fail;

    public float costTime => hasStarted ? (finish ? endTime : Time.time) - startTime : 0;

    public bool hasTimeout => hasStarted && timeout >= 0 && costTime >= timeout;

    private bool hasStarted => curRetryCount > 0;

    public Task Start()
    {
        if (!sleep)
        {
            Log.Error("Task has been used, cannot start again");
            return this;
        }

        (state, result, errorCode, error) = (State.Running, Result.None, ErrorCode.None, "");
        (progress, startTime, endTime) = (0, Time.time, 0);
        curRetryCount++;
        OnStart();
        return this;
    }

    /// <summary>A routine that ends when the task has finished.</summary>
    public IEnumerator WaitForFinish()
    {
        while (!finish)
            yield return null;
    }

    /// <summary>Begins the work.</summary>
    protected virtual void OnStart() { }

    protected void SetSuccess() => SetResult(Result.Success, ErrorCode.None, "");

    protected void SetFail(string? error) => SetResult(Result.Fail, ErrorCode.Others, error);

    protected void SetFail(Exception e) => SetFail(e.ToString());

    /// <summary>Fails with the texts on lines of their own; a missing one is left out.</summary>
    protected void SetFail(string? error, string? suberror) =>
        SetFail(string.Join('\n', new[] { error, suberror }.OfType<string>()));

    protected void SetCancel(string? error) => SetResult(Result.Fail, ErrorCode.Cancel, error);

    protected void SetTimeout(string? error) => SetResult(Result.Fail, ErrorCode.Timeout, error);

    protected void SetProgress(float progress)
    {
        this.progress = progress;
        NotifyProgress();
    }

    /// <summary>Ends the task, as a success unless it has a result.</summary>
    protected void SetFinish()
    {
        if (finish)
            return;

        SetSuccess();
        (state, endTime) = (State.Finish, Time.time);
        NotifyFinish();
    }

    /// <summary>The first result wins. Setting one does not finish the task.</summary>
    private protected void SetResult(Result newResult, ErrorCode code, string? text)
    {
        if (result == Result.None)
            (result, errorCode, error) = (newResult, code, text ?? "");
    }
}
