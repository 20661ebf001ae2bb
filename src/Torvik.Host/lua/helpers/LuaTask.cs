namespace Torvik;

/// <summary>A task whose work is a script. Setting its result does not finish it; <see cref="SetFinish"/> does.</summary>
public sealed class LuaTask() : CustomTask(finishAfterResult: false)
{
    public new LuaTask Start(OnStartCallback? callback) => (LuaTask)base.Start(callback);

    // Scripts reach this only on a LuaTask.
    public new void SetFinish() => base.SetFinish();

    public void SetName(string? name) => taskName = name ?? "";
}
