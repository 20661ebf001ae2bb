/*
 * Measures the loading object's wait coroutines by the number of frames they take. FramesOf starts
 * a wait, or takes a running one, and steps until it is done; StartRoutine runs a wait up to its
 * first yield at once, so a count of 0 means that it ended inside that call. WhileCounting wraps a
 * wait to change a condition at a chosen frame, which shows how soon the wait notices.
 */
using System.Collections;

namespace Torvik.Tests;

public class WaitTests : ScreenTest
{
    [Fact]
    public void Each_wait_takes_the_frames_that_its_condition_asks_for()
    {
        Assert.Equal(0, FramesOf(loading.WaitForUpdate(0)));
        Assert.Equal(3, FramesOf(loading.WaitForUpdate(3)));
        // Waiting for a tag costs one frame even when the tag is not open.
        Assert.Equal(1, FramesOf(loading.WaitLoadingTag("A")));
        Assert.Equal(0, FramesOf(loading.WaitLoadingBar("full")));
        Assert.Equal(0, FramesOf(loading.WaitForLoading("other")));
        Assert.Equal(0, FramesOf(loading.WaitForAiStop()));

        loading.Begin("block", "A");
        Routine tag = loading.StartRoutine(loading.WaitLoadingTag("A"));
        Step(2);
        Assert.True(loading.IsLoadingStatus() && loading.IsLoadingTag("A") && !loading.IsLoadingTag("B"));
        loading.End("A", null);
        // The wait began while A was open, and it needs two more frames after the End.
        Assert.Equal(2, FramesOf(tag));
        Assert.False(loading.IsLoadingStatus());
    }

    [Fact]
    public void The_click_lock_holds_for_its_frames_and_notes_them()
    {
        // A lock of zero frames ends inside StartRoutine and must not leave clicks stopped.
        Routine none = loading.StartRoutine(loading.WaitZelvoClickAllButton(0));
        Assert.True(none.isDone);
        Assert.False(ZelvoClick.isStopClick);

        Routine two = loading.StartRoutine(loading.WaitZelvoClickAllButton(2));
        Assert.Equal((true, 0), (ZelvoClick.isStopClick, ZelvoClick.waitCount));
        Step();
        Assert.Equal((true, 1), (ZelvoClick.isStopClick, ZelvoClick.waitCount));
        Step();
        // The lock is released in the same step in which the second frame ends, not one later.
        Assert.Equal((true, false), (two.isDone, ZelvoClick.isStopClick));
    }

    [Fact]
    public void Waiting_for_the_bar_ends_at_96_percent_with_the_bar_shown_full()
    {
        // The full length is 476, so 452.2 is exactly 95 percent and keeps the wait going, while
        // 457 is just over the limit of 456.96.
        loading.loadingBarNow = 452.2f;
        Routine bar = loading.StartRoutine(loading.WaitLoadingBar("login"));
        Step(3);
        Assert.False(bar.isDone);

        loading.loadingBarNow = 457;
        Step();
        // Passing the limit sets the bar to its full length but holds the wait for one more frame,
        // so the full bar can be seen.
        Assert.Equal((475f, 476f, false), (loading.loadingBarNow, BarLength("Loading_Object/Bar_Loading/Mask/Bar"), bar.isDone));
        Step();
        Assert.True(bar.isDone);

        loading.AddLoadingFilesNum(1);
        // The bar is already past the limit, so only the pending file holds this wait. The file
        // finishes in the second step, and the wait ends two steps later, with the same extra
        // frame as above.
        Assert.Equal(4, FramesOf(WhileCounting(loading.WaitLoadingBar("login"), frame => frame == 2, loading.AddLoadingFilesFin)));
    }

    [Fact]
    public void Waiting_for_screens_passes_over_the_blocker_that_stays_after_loading()
    {
        loading.SetBlockAfterLoading("T");
        loading.Begin("full", "A");
        Routine opening = loading.StartRoutine(loading.WaitForLoading(null));
        Routine all = loading.StartRoutine(loading.WaitForLoading("all"));
        FinishFullOpening();
        loading.End("A", null);
        StepWhile(() => loading.isBarStart);
        // The wait for null is over once the bar has stopped, whereas "all" also waits for the
        // full screen to finish closing.
        Assert.Equal((true, false), (opening.isDone, all.isDone));

        Part<Loading_Full>("Loading_Full").EndFullFin();
        Step();
        Assert.True(all.isDone);
        Assert.Equal(0, FramesOf(loading.WaitForLoading("all")));
    }

    [Fact]
    public void Waiting_for_a_script_value_compares_its_text()
    {
        var owner = (LuaTable)Lua.DoString("return {count = 3, state = 'busy', share = 0.1 * 3, big = 2^60}")!;
        Assert.Equal(0, FramesOf(loading.WaitForLuaVar(owner, "count", "3")));
        // As Lua's tostring prints it, not with every digit of the double.
        Assert.Equal(0, FramesOf(loading.WaitForLuaVar(owner, "share", "0.3")));
        // The expected text comes from Lua itself, so the test does not depend on how Lua formats
        // a large number.
        Assert.Equal(0, FramesOf(loading.WaitForLuaVar(owner, "big", (string)Lua.DoString("return tostring(2^60)")!)));
        // A missing value ends the wait at once, and in the count case below a value that turns
        // nil midway ends it too, though neither ever equals the text.
        Assert.Equal(0, FramesOf(loading.WaitForLuaVar(owner, "missing", "3")));
        Assert.Equal(2, FramesOf(WhileCounting(loading.WaitForLuaVar(owner, "state", "done"), frame => frame == 1, () => owner["state"] = "done")));
        Assert.Equal(1, FramesOf(WhileCounting(loading.WaitForLuaVar(owner, "count", "4"), frame => frame == 0, () => owner["count"] = null)));

        ZelvoLoading.RoleSDStop = true;
        Assert.Equal(2, FramesOf(WhileCounting(loading.WaitForAiStop(), frame => frame == 1, () => ZelvoLoading.RoleSDStop = false)));
    }

    private int FramesOf(IEnumerator wait) => FramesOf(loading.StartRoutine(wait));

    /// <summary>
    /// StepWhile fails the test after 500 frames, so a stuck wait cannot hang it.
    /// </summary>
    private int FramesOf(Routine running) => StepWhile(() => !running.isDone);

    /// <summary>Runs a wait and does something at the end of one of its frames, counted from 0.</summary>
    private static IEnumerator WhileCounting(IEnumerator wait, Func<int, bool> isDue, System.Action change)
    {
        for (int frame = 0; wait.MoveNext(); frame++)
        {
            // The change comes after the wait has looked at its condition, so it is noticed in the
            // next frame. A change at frame 1 therefore gives a count of 2.
            if (isDue(frame))
                change();
            yield return wait.Current;
        }
    }
}
