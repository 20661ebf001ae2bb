/*
 * Checks what happens when calls to the loading object overlap: a begin over an open, opening or
 * closing screen, an end during the opening, and a blocker that stays up after another screen.
 * Tags of begun screens collect in listOpen, while status and isLoad tell how far the current
 * screen has come. No animation runs here for the full and ship screens, so the tests report their
 * opening and closing by hand. The notes show which callbacks ran and in what order.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

public class ScreenCallbackTests : ScreenTest
{
    [Fact]
    public void A_full_begin_over_an_open_full_screen_calls_back_at_once()
    {
        loading.Begin("full", "A", Note("first"));
        // This begin comes while the screen still opens. It sets off the callback already waiting,
        // "first", and its own is not heard even after the opening is finished. The third begin
        // finds the screen open, so its own callback runs at once.
        loading.Begin("full", "B", Note("second"));
        Assert.Equal("first ", Notes());

        FinishFullOpening();
        loading.Begin("full", "C", Note("third"));
        Assert.Equal("first third ", Notes());
        // Each begin adds its tag, whatever became of its callback.
        Assert.Equal(["A", "B", "C"], loading.listOpen);
    }

    [Fact]
    public void A_second_callback_while_a_screen_opens_is_dropped()
    {
        loading.Begin("ship", "A", Note("ship"));
        loading.Begin("ship", "B", Note("dropped"));
        Part<Loading_Full>("AirShip_Transition").OpenShipFin();

        // Only the first callback runs when the ship has opened; the second leaves just a line in
        // the log.
        Assert.Equal(("ship ", 0), (Notes(), ZelvoLoading.isLoad));
        Assert.Contains(logged, line => line.Contains("開啟full畫面中又呼叫full loading! (callback!=null)"));
    }

    [Fact]
    public void A_full_begin_while_the_full_screen_closes_opens_it_again_afterwards()
    {
        ZelvoLog.logLevel = 1;
        ListenToHooks();
        loading.SetBlockAfterLoading("T");
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.End("A", null);
        Step();
        Assert.Equal(CLOSEING, loading.status);

        // The close cannot be stopped any more, so the begin is only noted: isLoad becomes 2, and
        // the error hook names both tags.
        loading.Begin("full", "B", Note("reopened"));
        Assert.Equal(2, ZelvoLoading.isLoad);
        Assert.Contains("CallErrorMsg:請勿關閉FULL LOADING畫面後又立刻開啟FULL LOADING！ 關閉TAG：A / 開啟TAG：B", Notes());
        StepWhile(() => loading.isBarStart);
        Part<Loading_Full>("Loading_Full").EndFullFin();
        // The screen has closed, but the mode stays "full" and isLoad stays 2, which marks the
        // opening that follows in the next frame.
        Assert.Equal(("", ENDING, "full", 2), (ShownScreens(), loading.status, loading.GetLoadingMode(), ZelvoLoading.isLoad));
        // The reopening goes before the blocker, so "T" is not opened here.
        Assert.DoesNotContain("T", loading.listOpen);

        Step();
        Assert.Equal(("Loading_Full", LOADING, 2), (ShownScreens(), loading.status, ZelvoLoading.isLoad));
        // The new callback waits for the second opening to finish, just like that of a first
        // begin.
        Assert.DoesNotContain("reopened", Notes());
        FinishFullOpening();
        Assert.EndsWith("reopened ", Notes());
        Assert.Equal(0, ZelvoLoading.isLoad);
    }

    [Fact]
    public void A_blocker_can_stay_up_after_a_full_screen_under_its_own_tag()
    {
        loading.SetBlockAfterLoading("T");
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.EndWithCallBack("A", Note("closed"), null);
        StepWhile(() => loading.isBarStart);
        Part<Loading_Full>("Loading_Full").EndFullFin();

        // The blocker stands under "T" with status LOADING but no loading mode, and the closed
        // callback has already run. Ending "T" is what takes it down.
        Assert.Equal(("Block", LOADING, null, "closed "), (ShownScreens(), loading.status, loading.GetLoadingMode(), Notes()));
        Assert.Equal(["T"], loading.listOpen);
        loading.End("T", null);
        // The first frame ends the click guard that the full screen's close started.
        Step(2);
        Assert.Equal(("", ENDING), (ShownScreens(), loading.status));
    }

    [Fact]
    public void Any_begin_replaces_the_blocker_that_stayed_up()
    {
        loading.SetBlockAfterLoading("T");
        loading.Begin("role", "A");
        loading.End("A", null);
        // The wait looks at RoleObj because the blocker that takes over leaves the status at
        // LOADING, as in the test above, so waiting for ENDING would not finish.
        StepWhile(() => loading.RoleObj != null);
        Assert.Equal("Block", ShownScreens());
        Assert.Equal(["T"], loading.listOpen);

        loading.Begin("mini", "B");
        // The small box takes the blocker's place and clears isBlockAfterLoading, so the blocker
        // does not return when the box closes.
        Assert.Equal(("Loading_Mini", "mini", false), (ShownScreens(), loading.GetLoadingMode(), loading.isBlockAfterLoading));
        loading.End("B", null);
        loading.End("T", null);
        Step(2);
        Assert.Equal(("", ENDING), (ShownScreens(), loading.status));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_that_starts_while_the_screen_opens_still_ends(bool isRole)
    {
        loading.Begin(isRole ? "role" : "full", "A");
        loading.End("A", null);
        Step();
        // The role screen opens by itself as frames pass, while the full screen needs its opening
        // reported.
        if (!isRole)
            FinishFullOpening();

        // The role screen is followed to ENDING. The full screen would need its closing reported
        // as well, so there the wait stops when the bar is done.
        StepWhile(() => loading.status != ENDING && (isRole || loading.isBarStart));
        // 476 is the length of the full bar at 100%, so an early end does not leave the bar stuck
        // part of the way.
        Assert.Equal(476, loading.loadingBarNow);
    }
}
