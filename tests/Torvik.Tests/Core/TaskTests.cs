/*
 * Checks the life of a task from sleep through running to finish, for tasks driven by hand, by a
 * coroutine and by a worker thread. A result and the finish are separate steps: the first result
 * fixes the outcome, and callbacks run at the finish. Time and frames move only when a test calls
 * Step, so timeouts and coroutine progress are exact. The private classes at the end supply a
 * routine and a worker whose ends the tests control.
 */
using System.Collections;

namespace Torvik.Tests;

public class TaskTests : HostTest
{
    [Theory]
    [InlineData("nothing", "", "Success Finish")]
    [InlineData("fail", "first", "Fail Finish")]
    [InlineData("cancel", "first", "Cancel Fail Finish")]
    [InlineData("timeout", "first", "Timeout Fail Finish")]
    public void The_first_result_decides_which_callbacks_run_before_and_after_the_finish(string outcome, string error, string expected)
    {
        List<string> calls = [];
        var task = new CustomTask(finishAfterResult: false);
        // Listeners are attached once before the start and once after the finish. The later set
        // has to run at once, which is why the expected text appears twice in the final
        // comparison.
        Listen();
        task.Start(_ => { });
        // The "nothing" case sets no result, so finishing alone has to count as success. In the
        // other cases the second call must not replace the error "first".
        Action<string> set = outcome switch { "fail" => task.SetFail, "cancel" => task.SetCancel, "timeout" => task.SetTimeout, _ => _ => { } };
        set("first");
        set("second");
        Assert.True(task.running);

        task.SetFinish();
        // A second finish must not run the callbacks again.
        task.SetFinish();
        Listen();
        Assert.Equal($"{expected} {expected}", string.Join(" ", calls));
        Assert.Equal(error, task.error);

        void Listen() => task.Timeout(Note("Timeout")).Cancel(Note("Cancel")).Fail(Note("Fail"))
            .Success(Note("Success")).Finish(Note("Finish")).Finish(null);
        Task.FinishCallback Note(string name) => _ => calls.Add(name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_task_times_out_its_timeout_after_its_start(double startTime)
    {
        var task = new CustomTask(true) { timeout = 1 };
        // Time spent before the start must not count: with 20 seconds gone and a timeout of 1, the
        // task still has not timed out.
        Step(seconds: startTime);
        Assert.False(task.hasTimeout);

        task.Start(_ => { });
        Step(seconds: 0.75);
        Assert.Equal((false, 0.75f), (task.hasTimeout, task.costTime));
        // 0.75 + 0.25 is exactly 1 in binary, so this checks that reaching the limit already
        // counts as a timeout.
        Step(seconds: 0.25);
        Assert.True(task.hasTimeout);

        task.SetSuccess();
        Step(seconds: 5);
        // The cost stops growing at the finish, so the 5 seconds after it leave it at 1.
        Assert.Equal(1, task.costTime);
    }

    [Fact]
    public void A_task_starts_once_and_only_with_work()
    {
        var task = new CustomTask(true);
        // Both faulty starts only log an error and leave the task asleep, so the proper start
        // after them still works. Once finished, a further start is refused and its function is
        // not called.
        task.Start();
        task.Start(null);
        Assert.True(task.sleep);
        Assert.True(task.Start(started => started.SetSuccess()).finish);
        task.Start(_ => Assert.Fail("started again"));

        AssertErrors("need specific function excute", "function is invalid", "Task has been used, cannot start again");
        // The cast matters: called through Task, Start gives a different error than through
        // CustomTask, and it fails the task instead of leaving it asleep.
        AssertFailed(((Task)new CustomTask(true)).Start(), "No function can excute");
        Assert.Equal("Not Implement", Assert.Throws<InvalidOperationException>(new CoroutineTask().Start).Message);
    }

    [Fact]
    public void A_routine_task_begins_a_frame_later_outlives_scenes_and_runs_to_its_end()
    {
        files.Write("app/Scenes/Next.scene", "objects: []");
        var task = new Counting();
        task.Start();
        SceneManager.LoadScene("Next");
        Assert.Equal(0, task.steps);

        // The first result is set in the first frame, but the task keeps running until its routine
        // ends. Two frames bring steps to 2; the third raises it to 3 and leaves the loop.
        Step(2);
        Assert.Equal((2, true, true), (task.steps, task.fail, task.running));
        Step();
        AssertFailed(task, "outer\ninner");
    }

    [Theory]
    [InlineData("return", Task.Result.Success, Task.ErrorCode.None, "")]
    [InlineData("cancel", Task.Result.Fail, Task.ErrorCode.Cancel, "enough")]
    [InlineData("throw", Task.Result.Fail, Task.ErrorCode.Others, "System.InvalidOperationException: boom")]
    [InlineData("time out", Task.Result.Fail, Task.ErrorCode.Timeout, "late")]
    public void A_worker_reports_progress_and_its_end_on_the_main_thread(string ending, Task.Result result, Task.ErrorCode code, string error)
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var task = new Blocking(ending) { timeout = 1 };
        float reported = 0;
        task.Progress((_, percent) => reported = percent).Finish(_ => Assert.Equal(mainThread, Environment.CurrentManagedThreadId)).Start();
        // Waiting for the reported half makes sure the worker is under way before the clock moves.
        // The step of 1 second then reaches the timeout, which releases the worker.
        StepUntil(() => reported == 0.5f);

        Step(seconds: 1);
        // Passing the time limit does not fail the task by itself: the "return" case still
        // succeeds, because the worker decides how it ends.
        Assert.Equal((result, code), (Finish(task).result, task.errorCode));
        Assert.StartsWith(error, task.error);
    }

    [Fact]
    public void An_asynchronous_call_that_throws_fails_its_task()
    {
        AssertFailed(Finish(new AsynCoroutineTask()), "Not Implement");
        AssertErrors("Not Implement");
    }

    [Fact]
    public void The_managers_come_once_go_with_their_object_and_can_come_again()
    {
        SceneObject first = ZorpaManager.gameObject!;
        // A second start while the managers exist must keep the same object.
        ZorpaManager.Start();
        Assert.Same(first, Find("Torvik"));

        ZorpaManager.Destory();
        Step();
        // With the managers gone, the call logs an error and returns null rather than throwing.
        Assert.Null(TaskManager.CoroutineTask(new Task().WaitForFinish));
        AssertErrors("Invalid manager(TaskManager) access");

        ZorpaManager.Start();
        Assert.NotSame(first, TaskManager.instance!.gameObject);
    }

    [Fact]
    public void The_logger_passes_lines_on_in_the_next_frame()
    {
        Logger.LogWarningFormat("{0} of {1}", "one", "two");
        // Without arguments, braces are plain text and must not be read as a format.
        Logger.Log("{literal}");
        Logger.LogAssertion("dropped");
        Logger.LogError("bad");
        Assert.Empty(logged);

        Step();
        Assert.Equal(["[Warning] one of two", "[Log] {literal}"], logged);
        AssertErrors("[Error] bad");
    }

    private sealed class Counting : CoroutineTask
    {
        public int steps;

        protected override IEnumerator OnProcess()
        {
            // The failure is set before the loop so that the test can see a task that has failed
            // but is still running.
            SetFail("outer", "inner");
            while (++steps < 3)
                yield return null;
        }
    }

    /// <summary>Works until its time is up, and then ends as it is told.</summary>
    private sealed class Blocking(string ending) : AsyncTask
    {
        protected override ThreadTask CreateThreadTask() => new Worker(ending);

        private sealed class Worker(string ending) : ThreadTask
        {
            protected override void OnAsyncProcess()
            {
                SetProgress(0.5f);
                // Blocks the worker thread until the test advances the clock past the timeout, so
                // no ending can come before the progress was seen.
                Patience.Until(() => hasTimeout);
                if (ending == "cancel")
                    SetCancel("enough");
                else if (ending == "time out")
                    SetTimeout("late");
                else if (ending == "throw")
                    throw new InvalidOperationException("boom");
            }
        }
    }
}
