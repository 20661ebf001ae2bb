/*
 * Checks how a behaviour's runner starts, steps, changes and drops its actions while the game
 * advances frame by frame. Callbacks and the Noting action write into one shared list, whose order
 * shows who ran when. Two tests step actions directly instead, to see which misuse is refused and
 * what time a step hands back.
 */
namespace Torvik.Tests;

public class ActionTests : GameTest
{
    private readonly ZorpaBehaviour owner = new SceneObject().AddComponent<ZorpaBehaviour>();
    private readonly List<string> notes = [];

    private Action runner => owner.action;

    /// <summary>
    /// Frames last 0.25 seconds. A period of 0.6 is first reached in frame 3, at 0.75. The 0.15
    /// over is not carried on, or the next call would come in frame 5, at 1.25; it comes in frame
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(0f, "1 2 3 4 5 6")]
    [InlineData(0.5f, "2 4 6")]
    [InlineData(0.6f, "3 6")]
    public void A_schedule_calls_back_each_period_until_it_is_cancelled(float period, string frames)
    {
        Action.ActionBase handle = owner.Schedule(period, () => notes.Add($"{Time.frameCount}"));
        int onceCalls = 0;
        owner.ScheduleOnce(period, () => onceCalls++);
        Step(6, 0.25);
        owner.UnSchedule(handle);
        Step(6, 0.25);

        Assert.Equal((frames, 1), (string.Join(" ", notes), onceCalls));
        // Both schedules must share one runner component instead of adding one each.
        Assert.Single(owner.gameObject.GetComponents<Action>());
    }

    [Fact]
    public void An_action_stepped_before_its_start_or_repeating_nothing_is_refused_with_a_reason()
    {
        var move = new Action.MoveBy(1, Vector3.one);

        Assert.Contains("started", Assert.Throws<InvalidOperationException>(() => move.Step(float.PositiveInfinity)).Message);
        Assert.Throws<InvalidOperationException>(() => new Action.Repeat(new Action.Delay(1), 2).Step(1));
        Assert.Throws<ArgumentNullException>(() => new Action.Repeat(null!, 2));
    }

    [Fact]
    public void A_sequence_hands_left_over_time_on()
    {
        var sequence = Action.Sequence.CreateWithActions(new Action.Delay(0.5f), new Action.Repeat(new Noting("a", notes, 0.25f), 2));
        sequence.Start(owner.gameObject);

        // The steps are 0.375, 0.5, 0.375 and 0.375. The second spends 0.125 on the delay and 0.25
        // on the first repetition, and returns 0.125 instead of beginning the next. The third ends
        // the second repetition with 0.125 left, and the finished sequence returns the fourth
        // untouched.
        Assert.Equal([0, 0.125f, 0.125f, 0.375f], Enumerable.Range(0, 4).Select(i => sequence.Step(i == 1 ? 0.5f : 0.375f)));
        Assert.Equal((true, "a a"), (sequence.IsDone(), string.Join(" ", notes)));
    }

    /// <summary>
    /// Before the bar is the step in which the callback makes its change, after it the next step.
    /// So b still updates once although it was stopped or cleared. Clearing does not call Stop, and
    /// it also drops c, which is added after the clear in the same callback.
    /// </summary>
    [Theory]
    [InlineData("add", "b | b c")]
    [InlineData("stop", "b b.Stop |")]
    [InlineData("clear", "b |")]
    [InlineData("stop clear", "b b.Stop |")]
    public void What_a_callback_changes_takes_effect_after_the_step(string change, string expected)
    {
        var b = new Noting("b", notes, 10);
        runner.ScheduleOnce(0, () =>
        {
            if (change.Contains("stop"))
                runner.StopAction(b);
            if (change.Contains("clear"))
                runner.ClearAllActions();
            if (change != "stop")
                runner.RunAction(new Noting("c", notes, 10));
        });
        runner.RunAction(b);

        Step();
        notes.Add("|");
        Step();
        Assert.Equal(expected, string.Join(" ", notes));
    }

    [Fact]
    public void A_callback_that_throws_does_not_block_the_runner()
    {
        // The throwing callback comes first, so the second one proves that the rest of the frame
        // still runs, and the third that later frames do. The exception must end up among the
        // logged errors.
        runner.ScheduleOnce(0, () => throw new InvalidOperationException("boom"));
        runner.ScheduleOnce(0, () => notes.Add("same frame"));
        Step();
        runner.ScheduleOnce(0, () => notes.Add("later"));
        Step();

        Assert.Equal(["same frame", "later"], notes);
        AssertErrors("boom");
    }

    [Fact]
    public void Running_actions_allocate_nothing_per_frame()
    {
        int calls = 0;
        owner.gameObject.AddComponent<SpriteRenderer>();
        runner.Schedule(0.05f, () => calls++);
        runner.RunAction(Action.Spawn.CreateWithActions(
            new Action.MoveBy(100, Vector3.one), new Action.Blink(100, 50), new Action.FadeOut(100), new Action.Shake(100, 0.1f, 1, 1)));
        // These frames let the actions start, so that what they allocate once is not counted
        // below.
        Step(3);

        Assert.Equal(0, Allocations.Fewest(() => Step(10)));
        // Shows that the schedule really kept firing, as an idle runner would allocate nothing
        // either.
        Assert.True(calls > 10);
    }

    /// <summary>
    /// Notes its name at each update and marks its stop, so the joined notes give the order of
    /// events.
    /// </summary>
    private sealed class Noting(string name, List<string> notes, float seconds) : Action.IntervalAction(seconds)
    {
        public override void Stop() => notes.Add($"{name}.Stop");

        protected override void Update() => notes.Add(name);
    }
}
