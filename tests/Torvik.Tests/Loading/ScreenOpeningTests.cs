/*
 * Drives the loading screens through loading.Begin and loading.End and checks the shown screens,
 * the mode, the status and the list of open tags. Each test starts from the scene that ScreenTest
 * loads, where the status is ENDING and no screen is up. Begin takes effect within the call, while
 * End only moves the status to WAIT_FOR_CLOSE, so a screen goes away in a later frame that the
 * test has to step.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

public class ScreenOpeningTests : ScreenTest
{
    /// <summary>
    /// The shown column lists names in the fixed order of ShownScreens, and opening is the value
    /// expected in ZelvoLoading.isLoad. The ship row expects only Block, because AirShip_Transition
    /// is not up yet when Begin returns.
    /// </summary>
    [Theory]
    [InlineData("block", "Block", 0)]
    [InlineData("mini", "Loading_Mini", 0)]
    [InlineData("login", "Block Loading_Object", 0)]
    [InlineData("full", "Loading_Full", 1)]
    [InlineData("role", "Loading_Role", 1)]
    [InlineData("ship", "Block", 1)]
    public void From_idle_each_mode_shows_its_screen(string mode, string shown, int opening)
    {
        loading.Begin(mode, "A");

        Assert.Equal((shown, mode, LOADING, opening), (ShownScreens(), loading.GetLoadingMode(), loading.status, ZelvoLoading.isLoad));
        Assert.Equal(["A"], loading.listOpen);
    }

    /// <summary>
    /// Rows with endsFirst set begin the second screen while the first is still closing. For
    /// example, an ended mini gives way to block, but an ended full screen stays up and keeps its
    /// mode when block begins. Without an end, block then role shows both and takes the mode role,
    /// while full then mini leaves everything as it was.
    /// </summary>
    [Theory]
    [InlineData("block", false, "role", "Block Loading_Role", "role")]
    [InlineData("mini", false, "role", "Loading_Mini Loading_Role", "role")]
    [InlineData("login", false, "role", "Block Loading_Object Loading_Role", "role")]
    [InlineData("block", false, "ship", "Block", "ship")]
    [InlineData("mini", false, "ship", "Block Loading_Mini", "ship")]
    [InlineData("block", false, "full", "Block Loading_Full", "full")]
    [InlineData("login", false, "full", "Block Loading_Full Loading_Object", "full")]
    [InlineData("block", false, "mini", "Loading_Mini", "mini")]
    [InlineData("block", false, "login", "Block Loading_Object", "login")]
    [InlineData("block", true, "block", "Block", "block")]
    [InlineData("mini", true, "block", "Block", "block")]
    [InlineData("login", true, "block", "Block", "block")]
    [InlineData("full", true, "block", "Loading_Full", "full")]
    [InlineData("full", false, "mini", "Loading_Full", "full")]
    [InlineData("mini", false, "login", "Loading_Mini", "mini")]
    [InlineData("role", false, "full", "Loading_Role", "role")]
    [InlineData("ship", false, "role", "Block", "ship")]
    public void A_second_screen_replaces_a_weaker_one_or_joins_it(string first, bool endsFirst, string second, string shown, string mode)
    {
        loading.Begin(first, "A");
        Step();
        if (endsFirst)
            loading.End("A", null);
        Assert.Equal(endsFirst ? WAIT_FOR_CLOSE : LOADING, loading.status);

        loading.Begin(second, "B");

        Assert.Equal((shown, mode, LOADING), (ShownScreens(), loading.GetLoadingMode(), loading.status));
        // The mode is read again after three more frames, because a close left over from the first
        // tag would only show up in a later one.
        Step(3);
        Assert.Equal(mode, loading.GetLoadingMode());
    }

    /// <summary>
    /// A null mode is reported like an empty one, which is why its message has nothing between the
    /// quotes.
    /// </summary>
    [Theory]
    [InlineData("fog", "A", "no loading mode 'fog'")]
    [InlineData("blockFake", "A", "no loading mode 'blockFake'")]
    [InlineData(null, "A", "no loading mode ''")]
    [InlineData("block", "", "needs a tag")]
    [InlineData("full", null, "needs a tag")]
    public void A_begin_without_a_mode_or_a_tag_changes_nothing(string? mode, string? tag, string error)
    {
        loading.Begin(mode!, tag!);

        AssertErrors(error);
        Assert.Equal(("", null, ENDING), (ShownScreens(), loading.GetLoadingMode(), loading.status));
        Assert.Empty(loading.listOpen);
    }

    [Fact]
    public void A_tag_is_held_once_and_an_unknown_end_changes_nothing()
    {
        loading.Begin("block", "A");
        loading.Begin("block", "A");
        // Neither a tag that was not begun nor a null one may release A.
        loading.End("B", null);
        loading.End(null, null);
        Step();
        Assert.Equal(["A"], loading.listOpen);
        Assert.Equal(LOADING, loading.status);

        // One End is enough although Begin ran twice with this tag, since the list holds it once.
        loading.End("A", "test");
        Assert.Equal(WAIT_FOR_CLOSE, loading.status);
        Step();
        Assert.Equal(("", ENDING), (ShownScreens(), loading.status));
        loading.End("A", null);
        Assert.Equal(ENDING, loading.status);
    }

    [Fact]
    public void A_begin_can_set_the_status_text_and_the_title()
    {
        ZelvoLog.logLevel = 1;
        loading.Begin("mini", "A", "读取中", "下载");
        Assert.Equal(("读取中", "下载"), (Text("Loading_Mini/Content_Text"), loading.showLoadingTitle));

        // This Begin passes no title, so the title set by the mini screen falls back to the
        // default even though tag A is still open.
        loading.Begin("full", "B");
        Assert.Equal(("full", VantleSetup.MSG_LOADING_TITLE_DEFAULT), (loading.GetLoadingMode(), loading.showLoadingTitle));
        Assert.Equal(1, Part<CanvasGroup>("Loading_Full/Bar_Loading").alpha);
    }

    [Fact]
    public void Outside_test_mode_status_texts_are_hidden_but_a_given_one_shows()
    {
        ZelvoLog.logLevel = 0;
        loading.Begin("mini", "A", "连线中");
        Assert.True(IsShown("Loading_Mini/Content_Text"));
        // Loading_Object is itself hidden in mini mode, so IsShown would be false whatever the
        // text's state. Reading activeSelf through Part tests the text object's own flag.
        Assert.False(Part<Transform>("Loading_Object/LoadingContentText").gameObject.activeSelf);
        Assert.Equal((1f, "连线中"), (Part<CanvasGroup>("Loading_Mini/Content_Text").alpha, Text("Loading_Mini/Content_Text")));
    }
}
