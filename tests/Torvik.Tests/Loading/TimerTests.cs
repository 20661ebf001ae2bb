/*
 * Checks how ZelvoTimer counts time in stepped 20 ms frames and how pauses and stops act on it.
 * Timers advance only when created while a loading object exists, so most tests create that object
 * first. The pause list, the stop list and the RoleSDStop flag are static on ZelvoLoading, and
 * timers are matched to the lists by name.
 */
namespace Torvik.Tests;

public sealed class TimerTests : GameTest
{
    /// <summary>Steps 20 ms frames until the timer has ended, and returns how many it took.</summary>
    private int FramesUntilEnded(ZelvoTimer timer)
    {
        // The cap of 10,000 frames lets a timer that never ends fail the caller's range check
        // instead of hanging the run.
        int frames = 0;
        for (; timer.isWait && frames < 10_000; frames++)
            Step();
        return frames;
    }

    [Fact]
    public void A_paused_timer_goes_on_with_what_remains()
    {
        LoadingObject.Create();
        ZelvoTimer timer = ZelvoTimer.CreateTimer(3000, "walk");
        // Fifty frames use up 1 s of the 3 s. The 500 paused frames must add nothing to lostTime,
        // which leaves 2 s, or about 100 frames.
        Step(50);
        ZelvoLoading.AddRoleSDPausePause("walk");
        Step(500);
        Assert.True(timer.isWait);
        Assert.InRange(timer.lostTime, 1f, 1.03f);

        ZelvoLoading.RemoveRoleSDPausePause("walk");
        Assert.InRange(FramesUntilEnded(timer), 99, 102);
        Assert.InRange(timer.nowWaitTime, 3f, 3.1f);
    }

    [Fact]
    public void The_global_pause_flag_halts_only_the_timers_that_follow_it()
    {
        LoadingObject.Create();
        ZelvoLoading.RoleSDStop = true;
        // Passing false detaches the retry timer from the global flag, so it runs out in about 50
        // frames while the other two have not moved.
        ZelvoTimer retry = ZelvoTimer.CreateTimer(1000, false), plain = ZelvoTimer.CreateTimer(1000), named = ZelvoTimer.CreateTimer(1000, "n");

        Assert.InRange(FramesUntilEnded(retry), 50, 52);
        Assert.Equal((true, true), (plain.isWait, named.isWait));
        ZelvoLoading.RoleSDStop = false;
        Assert.InRange(FramesUntilEnded(plain), 49, 52);
        Assert.False(named.isWait);
    }

    [Fact]
    public void A_name_in_the_stop_list_ends_the_first_timer_of_that_name_to_step()
    {
        LoadingObject.Create();
        ZelvoTimer first = ZelvoTimer.CreateTimer(1000, "n"), second = ZelvoTimer.CreateTimer(1000, "n");
        ZelvoLoading.AddRoleSDPauseStop("n");
        // Adding the name twice stores it once, so the first timer that steps uses it up and the
        // second runs its full second.
        ZelvoLoading.AddRoleSDPauseStop("n");
        Step();

        Assert.Equal((false, true), (first.isWait, second.isWait));
        Assert.Empty(ZelvoLoading.RoleSDPauseStop);
        Assert.InRange(FramesUntilEnded(second), 48, 51);
    }

    [Fact]
    public void A_timer_of_nothing_never_runs_a_stopped_one_ends_and_one_without_a_loading_object_is_never_stepped()
    {
        // Created before the loading object, this timer stays at 0 even after one exists.
        ZelvoTimer unstepped = ZelvoTimer.CreateTimer(100);
        LoadingObject.Create();
        ZelvoTimer stopped = ZelvoTimer.CreateTimer(100, "s", true);
        stopped.StopTimer();
        Step(20);

        Assert.Equal((true, 0f), (unstepped.isWait, unstepped.nowWaitTime));
        Assert.False(ZelvoTimer.CreateTimer(0).isWait);
        Assert.False(stopped.isWait || stopped.ZelvoTimerUpdate());
    }

    /// <summary>
    /// The last two columns are what remains in each list. Null empties both, and the match is
    /// case-sensitive, so "stop" empties neither.
    /// </summary>
    [Theory]
    [InlineData("Stop", "", "p")]
    [InlineData("Pause", "s", "")]
    [InlineData(null, "", "")]
    [InlineData("stop", "s", "p")]
    public void Resetting_the_pause_lists_empties_the_one_named_or_both(string? mode, string stops, string pauses)
    {
        ZelvoLoading.AddRoleSDPauseStop("s");
        ZelvoLoading.AddRoleSDPauseStop("s");
        ZelvoLoading.AddRoleSDPausePause("p");
        // Removing a name that is not listed must leave "p" in place.
        ZelvoLoading.RemoveRoleSDPausePause("q");
        ZelvoLoading.ResetRoleSDPause(mode);

        Assert.Equal((stops, pauses), (string.Join(",", ZelvoLoading.RoleSDPauseStop), string.Join(",", ZelvoLoading.RoleSDPausePause)));
        Assert.Equal((stops != "", pauses != ""), (ZelvoLoading.IsRoleSDPauseStop("s"), ZelvoLoading.IsRoleSDPausePause("p")));
    }
}
