namespace Torvik.Tests;

/// <summary>The base of tests that need the framework's managers, and perhaps a web server on the folder "server".</summary>
public abstract class HostTest : GameTest
{
    private LoopbackServer? startedServer;

    protected HostTest() => ZorpaManager.Start();

    protected LoopbackServer server => startedServer ??= new LoopbackServer(files["server"]);

    public override void Dispose()
    {
        startedServer?.Dispose();
        base.Dispose();
    }

    protected static void AssertFailed(Task task, string text, Task.ErrorCode code = Task.ErrorCode.Others)
    {
        Assert.Equal((Task.State.Finish, Task.Result.Fail, code), (task.state, task.result, task.errorCode));
        Assert.Contains(text, task.error);
    }

    protected void LoadSettings(string text)
    {
        files.Write("app/Resources/Setting/Setting.txt", text);
        Assert.True(Setting.Load());
    }

    /// <summary>
    /// Runs frames until threads and sockets have done their part. Game time stands still, so nothing times out.
    /// </summary>
    protected void StepUntil(Func<bool> condition) => Patience.Until(() =>
    {
        Step(seconds: 0);
        return condition();
    });

    /// <summary>Runs frames until a task has finished, starting it first if need be.</summary>
    protected T Finish<T>(T task) where T : Task
    {
        if (task.sleep)
            task.Start();
        StepUntil(() => task.finish);
        return task;
    }

    protected T Succeed<T>(T task) where T : Task
    {
        Assert.True(Finish(task).success, task.error);
        return task;
    }
}
