/*
 * Clicks two buttons on a canvas and records which clicks arrive. A click can be kept out by the
 * lock that an earlier click started, by the loading object's guard or by an open loading screen.
 * The tests tell these apart by the recorded names, the log lines and the lock's state.
 */
namespace Torvik.Tests;

/// <summary>Clicks with a loading object: its guard, its open screens and the click lock that it runs keep them out.</summary>
public sealed class ClickLockTests : GameTest
{
    /// <summary>
    /// Start of the line logged when the lock drops a click. Other refusals do not log it, which
    /// lets the tests tell the lock from them.
    /// </summary>
    private const string Dropped = "<color=green>OnPointerClick ZelvoClick.isStopClick Return</color>";

    private readonly ZelvoLoading loading;
    private readonly List<string> clicked = [];

    public ClickLockTests()
    {
        LoadCanvas("""
            - {name: Ok, rect: {anchoredPosition: [-100, 0], sizeDelta: [80, 40]}, components: [Image, ZelvoClick: {durationClick: 0}]}
            - {name: Cancel, rect: {anchoredPosition: [100, 0], sizeDelta: [80, 40]}, components: [Image, ZelvoClick: {durationClick: 0}]}
            """);
        loading = new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
        var clickEvent = new ZelvoClick.ZelvoClickEvent();
        clickEvent.AddListener((name, _) => clicked.Add(name));
        Find<ZelvoClick>("Ok").AddEvent("Click", clickEvent);
        Find<ZelvoClick>("Cancel").AddEvent("Click", clickEvent);
    }

    /// <summary>
    /// With 3 frames the first Ok is accepted, the next three clicks are dropped with the counts 0,
    /// 1 and 2, and the fifth passes. The lock is shared, so a click on Ok also blocks Cancel.
    /// </summary>
    [Theory]
    [InlineData(3, "Ok - - - Ok", "0 1 2")]
    [InlineData(1, "Ok - Ok - Ok", "0 0")]
    [InlineData(0, "Ok Cancel Ok Cancel Ok", "")]
    public void An_accepted_click_locks_every_click_component_for_its_frames(int frames, string expected, string notedFrames)
    {
        ZelvoClick.waitForUpdate = frames;
        for (int i = 0; i < 5; i++)
        {
            int before = clicked.Count;
            Click(i % 2 == 0 ? "Ok" : "Cancel");
            if (clicked.Count == before)
                clicked.Add("-");
        }

        Assert.Equal(expected, string.Join(" ", clicked));
        // The line ends with the count, the limit and a blank. Splitting at blanks therefore gives
        // an empty last part, with the limit second from the end and the count third.
        Assert.Equal(notedFrames, string.Join(" ", logged.Where(line => line.StartsWith(Dropped, StringComparison.Ordinal))
            .Select(line => line.Split(' ')[^3])));
        Assert.All(logged.Where(line => line.StartsWith(Dropped, StringComparison.Ordinal)), line => Assert.EndsWith($" {frames} ", line));
    }

    [Fact]
    public void A_button_that_is_not_interactable_still_starts_the_lock()
    {
        // Neither click arrives, but for different reasons: Ok is refused by its button and yet
        // starts the lock, which then drops Cancel.
        Find("Canvas/Ok").AddComponent<Button>().interactable = false;
        Click("Ok");
        Click("Cancel");
        Assert.Empty(clicked);
        Assert.Contains(logged, line => line.StartsWith(Dropped, StringComparison.Ordinal));
    }

    [Fact]
    public void The_guard_after_a_loading_screen_drops_clicks_without_a_word()
    {
        loading.stopZelvoClick = true;
        Click("Ok");
        loading.stopZelvoClick = false;
        Click("Cancel");

        Assert.Equal("Cancel", string.Join(" ", clicked));
        // The one line belongs to the accepted click on Cancel. The guarded click leaves no line
        // and starts no lock, or Cancel would not have come through.
        Assert.Single(logged, line => line.Contains("OnPointerClick", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the mode "full" blocks here, and either an open popup or the button's own permission
    /// lifts it. Another mode or none lets clicks pass.
    /// </summary>
    [Theory]
    [InlineData("full", false, false, false)]
    [InlineData("full", true, false, true)]
    [InlineData("full", false, true, true)]
    [InlineData("blockFake", false, false, true)]
    [InlineData(null, false, false, true)]
    public void A_loading_screen_keeps_clicks_out_unless_the_popup_is_open_or_the_button_allows_them(
        string? mode, bool isOpenCPopUp, bool canClickOnLoad, bool passes)
    {
        loading.nowLoadingMode = mode;
        ZelvoClick.isOpenCPopUp = isOpenCPopUp;
        Find<ZelvoClick>("Ok").canClickOnLoad = canClickOnLoad;
        Click("Ok");

        Assert.Equal(passes, clicked.Count == 1);
        // A click that the loading screen keeps out must not start the lock, while an accepted one
        // must.
        Assert.Equal(passes, ZelvoClick.isStopClick);
    }
}
