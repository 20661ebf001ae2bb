/*
 * Checks AiWaitForSeconds inside routines, stepped in 20 ms frames, against the static pause list,
 * stop list and RoleSDStop flag of ZelvoLoading. A pause keeps the time that remains, and a stop
 * ends one wait and uses up its name.
 */
using System.Collections;

namespace Torvik.Tests;

public sealed class EpisodeWaitTests : GameTest
{
    private readonly Component holder = new SceneObject("Role").AddComponent<DebugAI>();

    /// <summary>
    /// StartRoutine takes an enumerator, so this wraps a single wait in one.
    /// </summary>
    private static IEnumerator Waiting(Wait wait)
    {
        yield return wait;
    }

    /// <summary>Steps 20 ms frames until the routine has ended, and returns how many it took.</summary>
    private int FramesUntilDone(Routine routine)
    {
        int frames = 0;
        for (; !routine.isDone && frames < 10_000; frames++)
            Step();
        return frames;
    }

    [Fact]
    public void A_paused_wait_goes_on_with_what_remains()
    {
        Routine walk = holder.StartRoutine(Waiting(new AiWaitForSeconds(2, "a")));
        // Twenty-five frames use 0.5 s of the 2 s. The pause adds nothing, so 1.5 s, or about 75
        // frames, remain.
        Step(25);
        ZelvoLoading.AddRoleSDPausePause("a");
        Step(500);
        Assert.False(walk.isDone);

        ZelvoLoading.RemoveRoleSDPausePause("a");
        Assert.InRange(FramesUntilDone(walk), 75, 78);
    }

    [Fact]
    public void A_name_in_the_stop_list_ends_one_wait_of_that_name()
    {
        Routine first = holder.StartRoutine(Waiting(new AiWaitForSeconds(1, "a")));
        Step();
        ZelvoLoading.AddRoleSDPauseStop("a");
        // The second wait starts after the name was listed, yet the first takes the stop and
        // removes it, so the second runs its full 50 frames or so.
        Routine second = holder.StartRoutine(Waiting(new AiWaitForSeconds(1, "a")));
        Step();

        Assert.True(first.isDone);
        Assert.Empty(ZelvoLoading.RoleSDPauseStop);
        Assert.InRange(FramesUntilDone(second), 48, 51);
    }

    [Fact]
    public void The_global_pause_flag_halts_unnamed_waits_too()
    {
        Routine idle = holder.StartRoutine(Waiting(new AiWaitForSeconds(1)));
        ZelvoLoading.RoleSDStop = true;
        // These 200 frames are 4 s, well past the wait's single second, so only the flag can be
        // holding it.
        Step(200);
        Assert.False(idle.isDone);

        ZelvoLoading.RoleSDStop = false;
        Assert.InRange(FramesUntilDone(idle), 49, 52);
    }

    [Fact]
    public void A_name_in_both_lists_pauses_and_the_stop_counts_once_the_pause_is_over()
    {
        Routine walk = holder.StartRoutine(Waiting(new AiWaitForSeconds(1, "a")));
        ZelvoLoading.AddRoleSDPausePause("a");
        ZelvoLoading.AddRoleSDPauseStop("a");
        // The pause wins while both names are listed, and the stop is kept for later.
        Step(100);
        Assert.False(walk.isDone);

        ZelvoLoading.RemoveRoleSDPausePause("a");
        // About 50 frames of waiting would remain after the pause, so ending within one shows that
        // the stop was applied.
        Step();
        Assert.True(walk.isDone);
        Assert.Empty(ZelvoLoading.RoleSDPauseStop);
    }
}
