/*
 * Checks the progress bars of the loading screens, which run from 0 to 476, and the texts beside
 * them. A test opens a screen with Begin, reports files or pages, steps frames and reads the bar.
 * Until End is called the bar creeps to at most 99 percent, 471.24; after End it runs out to 476,
 * but on a screen of several pages only once the last page is reached. The ship screen has its own
 * bar from 0 to 400, driven by shipStep.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

public class BarTests : ScreenTest
{
    private const string Title = "档案载入中......";

    /// <summary>
    /// The count of finished files starts at 1 and stops at the announced number plus 1. For 4
    /// announced and 2 finished the target is 3/5 less one percent, 0.59 * 476 = 280.84, and the
    /// first step is a tenth of that. With nothing announced the step is the smallest one, 4.76.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4.76f, 1)]
    [InlineData(4, 4, 47.124f, 5)]
    [InlineData(4, 2, 28.084f, 3)]
    [InlineData(1, 3, 47.124f, 2)]
    public void The_bar_creeps_towards_the_finished_share_and_hurries_when_far_behind(
        float announced, int finished, float firstStep, float finishedCount)
    {
        loading.Begin("login", "A");
        loading.AddLoadingFilesNum(announced);
        for (int i = 0; i < finished; i++)
            loading.AddLoadingFilesFin();

        Step();
        Assert.Equal(firstStep, loading.loadingBarNow, 3);
        Assert.Equal(finishedCount, loading.loadingFilesFin);
        Assert.Equal(firstStep, BarLength("Loading_Object/Bar_Loading/Mask/Bar"), 3);
        Assert.Equal(Title, Text("Loading_Object/LoadingText"));
    }

    [Fact]
    public void With_every_file_done_the_bar_waits_at_99_percent()
    {
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.AddLoadingFilesNum(4);
        for (int i = 0; i < 4; i++)
            loading.AddLoadingFilesFin();
        // The bar covers a tenth of the remaining way per frame, but at least 4.76. 22 frames
        // bring the distance from 471.24 down to about 46.4, and ten steps of 4.76 cover the rest.
        Assert.Equal(32, StepWhile(() => loading.loadingBarNow < loading.loadingBarFakeMax));
        Step(5);

        Assert.Equal(471.24f, loading.loadingBarNow, 3);
        Assert.Equal(4.76f, loading.loadingBarRate, 3);
        Assert.Equal(Title + "... 99%", Text("Loading_Full/LoadingText"));
        Assert.True(loading.isBarStart);
    }

    [Fact]
    public void After_the_last_end_the_bar_runs_out_faster_the_farther_it_has_to_go()
    {
        loading.Begin("full", "A");
        FinishFullOpening();
        // Puts the bar at half its length, so that 238 remain and a tenth of that is 23.8.
        loading.loadingBarNow = 238;
        loading.End("A", null);

        Step();
        Assert.Equal(23.8f, loading.loadingBarRate, 3);
        Assert.Equal(261.8f, loading.loadingBarNow, 3);
        // Unlike the creeping bar, this one keeps its first rate: 238 / 23.8 is ten frames, of
        // which one has passed. Rounding may cost one more.
        Assert.InRange(StepWhile(() => loading.isBarStart), 9, 10);
        Assert.Equal(476, loading.loadingBarNow);
        Assert.Equal(23.8f, loading.loadingBarRate, 3);
    }

    [Fact]
    public void A_full_screen_of_two_pages_can_end_only_on_the_second()
    {
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.SetLoadingMaxPage(2);
        // Far more frames than the bar needs, to show that it stays at 99 percent on the first
        // page.
        Step(120);
        Assert.Equal(1, loading.loadingNowPage);
        Assert.Equal(471.24f, loading.loadingBarNow, 3);

        // Resetting the files is what turns the page: the bar starts again from 0, and the text
        // names the page.
        loading.ResetLoadingFiles();
        Assert.Equal((2, 0f), (loading.loadingNowPage, loading.loadingBarNow));
        Assert.Equal(471.24f, loading.loadingBarFakeMax, 3);
        Assert.Equal(Title + "... 2/2 0%", Text("Loading_Full/LoadingText"));
        loading.End("A", null);
        StepWhile(() => loading.isBarStart);
        Assert.Equal((476f, CLOSEING), (loading.loadingBarNow, loading.status));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_page_count_below_the_current_page_lets_the_bar_end(int pages)
    {
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.SetLoadingMaxPage(3);
        loading.AddLoadingFilesNum(1);
        loading.AddLoadingFilesFin();
        loading.ResetLoadingFiles();
        // The current page is 2 by now, so the new count lies below it. The end must accept a page
        // beyond the last, not just one equal to it, or the screen would never close.
        loading.SetLoadingMaxPage(pages);
        loading.End("A", null);

        StepWhile(() => loading.isBarStart);
        Assert.Equal((476f, CLOSEING), (loading.loadingBarNow, loading.status));
    }

    [Fact]
    public void A_page_turned_during_the_close_still_runs_out()
    {
        loading.Begin("full", "A");
        FinishFullOpening();
        loading.SetLoadingMaxPage(2);
        loading.End("A", null);
        Step(120);
        // The bar is full, yet isBarStart stays true because page 2 is still to come.
        Assert.Equal((476f, true), (loading.loadingBarNow, loading.isBarStart));

        loading.ResetLoadingFiles();
        StepWhile(() => loading.isBarStart);
        Assert.Equal((2, 476f), (loading.loadingNowPage, loading.loadingBarNow));
    }

    [Fact]
    public void The_ship_bar_takes_off_waits_for_the_loading_stage_and_lands_after_the_close()
    {
        SceneObject ship = Part<Transform>("AirShip_Transition").gameObject;
        Animator animator = ship.AddComponent<Animator>();
        loading.Begin("ship", "A");
        ship.SetActive(true);
        loading.shipAnime!.loadAnimator = animator;
        // Pauses the animation at the point where the ship is in flight, until the close lets it
        // go on.
        loading.shipAnime.NowFlighting();
        Step(200);
        // The bar waits near 130 and may stop a fraction short of it, less than the 4/3 allowed
        // here.
        Assert.InRange(loading.shipBarNow, 130 - 4 / 3f, 130);
        Assert.Equal((2, false), (loading.shipStep, animator.enabled));

        // Sets the stage by hand, which releases the bar up to its next stop at 240. The drawn
        // length is 60 more than the value: 240 gives 300, and 400 gives 460.
        loading.shipStep = 4;
        Step(200);
        Assert.Equal((240f, 300f, 4), (loading.shipBarNow, Part<RectTransform>("AirShip_Transition/UiBlack_Bottom/Loading_Bar(60-460)").sizeDelta.x, loading.shipStep));

        loading.End("A", null);
        // The close takes the bar to 400, sets shipStep back to 0 and starts the animator again.
        StepWhile(() => loading.shipStep != 0);
        Assert.Equal((400f, 460f, true), (loading.shipBarNow, Part<RectTransform>("AirShip_Transition/UiBlack_Bottom/Loading_Bar(60-460)").sizeDelta.x, animator.enabled));

        // An animation that reaches the pause only now must not be held, for nothing would let it go on.
        loading.shipAnime.NowFlighting();
        Assert.True(animator.enabled);
        // The screen stays until the landing animation reports its end; then it is hidden and the
        // status moves on.
        loading.shipAnime.EndShipFin();
        Assert.Equal(("", ENDING), (ShownScreens(), loading.status));
    }

    [Fact]
    public void On_the_server_Beta_the_full_bar_shows_its_title_alone_and_no_notice()
    {
        // Set before Begin, so that the screen opens under this server name.
        Save2DB.serverName = "Beta";
        loading.Begin("full", "A");
        FinishFullOpening();
        Step(5);

        Assert.Equal(0, Part<CanvasGroup>("Loading_Full/Bar_Loading").alpha);
        Assert.Equal(Title, Text("Loading_Full/LoadingText"));
        Assert.Equal(0, Part<Text>("Loading_Full/Remind").color.a);
    }

    [Fact]
    public void The_stall_timer_answers_once_the_percentage_has_stood_still_long_enough()
    {
        Assert.False(loading.CheckConnectSecs("check", 0));
        Assert.False(loading.CheckConnectSecs("start", 15));
        // At 0.02 s a frame, 740 frames are 14.8 s, just under the limit of 15 s; 20 more make
        // 15.2 s.
        Step(740);
        Assert.False(loading.CheckConnectSecs("check", 0));
        Step(20);
        Assert.True(loading.CheckConnectSecs("check", 0));

        // A change of percentage, here to about 21, starts the wait afresh.
        loading.loadingBarNow = 100;
        Assert.False(loading.CheckConnectSecs("check", 0));
        Step(740);
        Assert.False(loading.CheckConnectSecs("check", 0));
        Step(20);
        Assert.True(loading.CheckConnectSecs("check", 0));
        // After "end" the timer no longer answers, however long the bar has stood.
        Assert.False(loading.CheckConnectSecs("end", 0));
        Assert.False(loading.CheckConnectSecs("check", 0));
    }

    [Fact]
    public void A_status_text_goes_to_the_shown_screens_but_not_the_blocker()
    {
        loading.Begin("block", "A");
        loading.Begin("mini", "B");
        loading.UpdateMessage("连线中");

        Assert.Equal(("连线中", ""), (Text("Loading_Mini/Content_Text"), Text("Block/TextStatus")));
        // A known screen that is not shown gives an empty text, and an unknown name gives null.
        Assert.Equal(("连线中", "", "", null), (loading.GetTextStatus("mini"), loading.GetTextStatus("ship"), loading.GetTextStatus("full"), loading.GetTextStatus("role")));
    }
}
