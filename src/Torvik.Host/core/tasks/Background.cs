namespace Torvik;

/// <summary>Work on a pool thread that a routine can yield to wait for.</summary>
internal sealed class Background(System.Action work) : Wait
{
    private readonly System.Threading.Tasks.Task call = System.Threading.Tasks.Task.Run(work);

    public override bool isDone => call.IsCompleted;

    /// <summary>What the work threw, or null.</summary>
    public Exception? failure => call.Exception?.InnerException;
}
