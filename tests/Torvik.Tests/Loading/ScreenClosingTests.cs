/*
 * Checks how each kind of loading screen closes and what holds the close back. Ending the last
 * open tag moves the status to WAIT_FOR_CLOSE; a later frame starts the close, and ENDING is
 * reached when the screen is gone. Login and full screens pass through CLOSEING while a bar runs
 * or an animation plays, and pushed tasks or a running click guard delay the close. The tests step
 * frames, report the ends of animations by hand, and compare status, visible screens and notes.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

public class ScreenClosingTests : ScreenTest
{
    [Theory]
    [InlineData("block")]
    [InlineData("mini")]
    public void A_block_or_mini_screen_closes_in_the_next_frame_and_then_calls_back(string mode)
    {
        loading.Begin(mode, "A");
        loading.EndWithCallBack("A", Note("first"), null);
        // "gone" was never opened, yet its callback is kept and runs after the first one when the
        // screen closes, not inside this call.
        loading.EndWithCallBack("gone", Note("second"), null);
        Assert.Equal((WAIT_FOR_CLOSE, ""), (loading.status, Notes()));

        Step();
        Assert.Equal(("", ENDING, null, "first second "), (ShownScreens(), loading.status, loading.GetLoadingMode(), Notes()));
    }

    [Fact]
    public void A_ship_screen_that_replaced_a_small_box_leaves_nothing_up_when_it_ends()
    {
        loading.Begin("mini", "A", "读取中");
        Step();
        // The ship takes over from the small box while "A" is still open, so both tags have to
        // end. The box must not come back when the ship's end is reported.
        loading.Begin("ship", "B");
        Part<Transform>("AirShip_Transition").gameObject.SetActive(true);
        loading.End("A", null);
        loading.End("B", null);

        loading.OnFinishedEndShip();
        Assert.Equal(("", ENDING, null), (ShownScreens(), loading.status, loading.GetLoadingMode()));
    }

    [Fact]
    public void A_login_screen_closes_once_its_bar_has_run_out()
    {
        loading.Begin("login", "A");
        Step(10);
        loading.EndWithCallBack("A", Note("closed"), null);
        Step();
        // The login screen consists of two objects, the blocker and the loading object, and both
        // stay until the bar is done.
        Assert.Equal((CLOSEING, "Block Loading_Object"), (loading.status, ShownScreens()));

        StepWhile(() => loading.status != ENDING);
        Assert.Equal(("", null, "closed "), (ShownScreens(), loading.GetLoadingMode(), Notes()));
        // The login bar ends at length 0, unlike the full screen's, which ends at 476.
        Assert.Equal(0, BarLength("Loading_Object/Bar_Loading/Mask/Bar"));
    }

    [Fact]
    public void A_full_screen_closes_after_its_bar_and_its_closing_animation()
    {
        ListenToHooks();
        loading.Begin("full", "A", Note("opened"));
        Step(3);
        // The hooks run as soon as the screen begins to open; the callback waits until the opening
        // is finished.
        Assert.Equal("PraskoGameShow:false SetFullLoadingData ", Notes());
        FinishFullOpening();
        // The last seven characters are "opened ", so the callback is the latest thing noted.
        Assert.Equal((0, "opened "), (ZelvoLoading.isLoad, Notes()[^7..]));
        Step(5);

        loading.EndWithCallBack("A", Note("closed"), null);
        Assert.Equal(WAIT_FOR_CLOSE, loading.status);
        StepWhile(() => loading.isBarStart);
        Assert.Equal(476, BarLength("Loading_Full/Bar_Loading/Mask/Bar"));
        Assert.Equal(VantleSetup.MSG_LOADING_TITLE_DEFAULT + "... 100%", Text("Loading_Full/LoadingText"));
        Step(5);
        // The bar is done, but the screen stays up for as long as its closing animation has not
        // reported its end.
        Assert.Equal((CLOSEING, "Loading_Full"), (loading.status, ShownScreens()));

        Part<Loading_Full>("Loading_Full").EndFullFin();
        Assert.Equal(("", ENDING, null), (ShownScreens(), loading.status, loading.GetLoadingMode()));
        // The callback runs before the hook that shows the game again.
        Assert.EndsWith("closed PraskoGameShow:true ", Notes());
        Assert.True(loading.isFullFirst);
    }

    [Fact]
    public void Clicks_are_ignored_for_ten_frames_after_a_close()
    {
        var button = new SceneObject("Button");
        button.transform.SetParent(Find("ZelvoLoading").transform, false);
        button.AddComponent<Image>();
        ZelvoClick click = button.AddComponent<ZelvoClick>();
        int clicks = 0;
        var clicked = new ZelvoClick.ZelvoClickEvent();
        clicked.AddListener((_, _) => clicks++);
        click.AddEvent("Click", clicked);

        loading.Begin("block", "A");
        loading.End("A", null);
        // This frame closes the blocker and starts the click guard.
        Step();
        for (int frame = 0; frame < 10; frame++)
            Click("ZelvoLoading/Button");
        // The tenth click is still ignored, although the guard is down once its frame is over, so
        // the eleventh click is the first to count.
        Assert.Equal((0, false), (clicks, loading.stopZelvoClick));
        Click("ZelvoLoading/Button");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_end_of_a_tag_during_a_click_guard_ends_the_guard_first()
    {
        loading.Begin("block", "A");
        loading.End("A", null);
        Step();
        loading.Begin("mini", "B");
        loading.End("B", null);

        // The guard of the first close is still up. This frame only ends it and resets its
        // counter, the next one closes the small box, and that close starts a new guard.
        Step();
        Assert.Equal((WAIT_FOR_CLOSE, false, 0), (loading.status, loading.stopZelvoClick, loading.waitZelvoClick));
        Step();
        Assert.Equal((ENDING, true), (loading.status, loading.stopZelvoClick));
    }

    [Fact]
    public void Pushed_tasks_hold_the_close_until_the_last_has_finished()
    {
        var first = new CustomTask(finishAfterResult: true);
        var second = new CustomTask(finishAfterResult: true);
        first.Start(_ => { });
        second.Start(_ => { });
        loading.Begin("block", "A");
        loading.PushTask(first);
        loading.PushTask(second);
        // The last tag has ended, but a close also needs the pushed tasks to be finished. Three
        // frames change nothing, one finished task is not enough, and the second lets the next
        // frame close the screen.
        loading.End("A", null);
        Step(3);
        Assert.Equal((WAIT_FOR_CLOSE, "Block"), (loading.status, ShownScreens()));

        first.SetSuccess();
        Step();
        Assert.Equal(WAIT_FOR_CLOSE, loading.status);
        second.SetSuccess();
        Step();
        Assert.Equal((ENDING, ""), (loading.status, ShownScreens()));

        // With the object inactive a pushed task is not kept, so it cannot hold back a later
        // close.
        Find("ZelvoLoading").SetActive(false);
        loading.PushTask(new CustomTask(finishAfterResult: true));
        Assert.Empty(loading.listTask!);
    }
}
