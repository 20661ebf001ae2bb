/*
 * Drives the title page through the privacy policy, from the first tap to the way into the game.
 * Most steps tap, wait out the click lock and press a button, then read the stored consent and
 * VantleSetup.gameMainNext, which stays null until the game goes in. The server check is off
 * unless a test writes the setting again before it opens the title page.
 */
namespace Torvik.Tests;

public sealed class PrivacyPageTests : PageTest
{
    private const string Agree = "CanvasPopup/Ui_Privacy/Ui_Privacy/Btn_Agree";
    private const string Disagree = "CanvasPopup/Ui_Privacy/Ui_Privacy/Btn_Disagree";

    /// <summary>
    /// Runs after the base's constructor and replaces its setting, so that agreeing leads into the
    /// game without a request to the server.
    /// </summary>
    public PrivacyPageTests() => WriteSetting(serverSwitch: 0);

    /// <summary>
    /// The sides are half the shown width less 415, scaled by currentWidth / showWidth and rounded
    /// down. For 1000 on 800 that is (400 - 415) * 1.25 = -18.75, so -19.
    /// </summary>
    [Theory]
    [InlineData(2272, 1136, 640, 306, 200, 240)]
    [InlineData(1136, 1136, 640, 153, 100, 120)]
    // The halving truncates before the scaling: 305 / 2 is 152, and 152 * 2 is 304.
    [InlineData(2270, 1135, 641, 304, 200, 240)]
    // Narrower than the policy: the sides reach out of the screen.
    [InlineData(800, 800, 640, -15, 100, 120)]
    [InlineData(1000, 800, 480, -19, 25, 50)]
    public void The_web_view_keeps_the_policy_in_the_middle_whatever_the_screen(
        int currentWidth, int showWidth, int showHeight, int side, int top, int bottom) =>
        Assert.Equal((side, side, top, bottom), Ui_Privacy.ViewMargins(currentWidth, showWidth, showHeight));

    [Fact]
    public void The_first_tap_opens_only_the_policy_and_agreeing_goes_on_into_the_game()
    {
        OpenTitlePage();
        TapToStart();

        ZelvoWebView view = Find<ZelvoWebView>("CanvasPopup/Ui_Privacy");
        // On the base's screen the scale is 400 / 1136, so the margins 153, 100 and 120 become 53,
        // 35 and 42.
        Assert.Equal((VantleSetup.MSG_PRIVACY_URL, 53, 53, 35, 42),
            (view.Url, view.viewLeft, view.viewRight, view.viewTop, view.viewBottom));
        Assert.Null(VantleSetup.gameMainNext);
        Assert.True(Ui_Privacy.instance.Exists());

        Step(ZelvoClick.waitForUpdate);
        Click(Agree);
        Assert.Equal((1, "Background"), (Preferences.GetInt("AgreePrivacy", 0), VantleSetup.gameMainNext));
        Step();
        Assert.Null(Ui_Privacy.instance);
    }

    [Fact]
    public void Disagreeing_closes_the_policy_and_the_next_tap_opens_it_again()
    {
        OpenTitlePage();
        TapToStart();
        Step(ZelvoClick.waitForUpdate);
        Click(Disagree);
        Step();

        // The default of -1 tells a stored refusal, 0, from a preference that was never written.
        Assert.Equal((0, null, null), (Preferences.GetInt("AgreePrivacy", -1), VantleSetup.gameMainNext, Ui_Privacy.instance));
        TapToStart();
        Assert.True(Ui_Privacy.instance.Exists());
        Assert.Null(VantleSetup.gameMainNext);
    }

    [Fact]
    public void Stored_consent_skips_the_policy_but_its_button_still_opens_it_and_agreeing_there_goes_in()
    {
        Preferences.SetInt("AgreePrivacy", 1);
        OpenTitlePage();
        Assert.False(Ui_Privacy.OpenGui(false));
        Assert.Null(Ui_Privacy.instance);

        Click("Ui_GameMain/Btn_R/Btn_Privacy");
        Assert.True(Ui_Privacy.instance.Exists());
        // The result is false with the policy open as well as with it skipped, so the test looks
        // at the instance too.
        Assert.False(Ui_Privacy.OpenGui(true));
        Step(ZelvoClick.waitForUpdate);
        Click(Agree);

        Assert.Equal("Background", VantleSetup.gameMainNext);
    }

    [Fact]
    public void Agreeing_with_the_check_switched_on_runs_the_check()
    {
        WriteSetting(serverSwitch: 1);
        OpenTitlePage();
        TapToStart();
        // The policy comes before the check: nothing is sent until the player agrees.
        Assert.Empty(checks);
        Step(ZelvoClick.waitForUpdate);
        Click(Agree);
        AwaitCheck();

        Assert.Equal(("Release-id", "Background"), (Save2DB.serverName, VantleSetup.gameMainNext));
    }

    [Theory]
    [InlineData("web_page_host: pages.example", "http://pages.example/teach/")]
    [InlineData("web_page_host:", "teach/")]
    public void The_pages_come_from_the_web_page_host_or_else_with_the_application(string host, string folder)
    {
        // This one line replaces the whole setting. An empty host leaves a relative folder.
        files.Write("app/Resources/Setting/Setting.txt", host);
        OpenTitlePage();

        Assert.Equal((folder + "Ui_PrivacyPolicy.html", folder + "Ui_HowToPlayWelcome.html"), (VantleSetup.MSG_PRIVACY_URL, VantleSetup.MSG_WELCOME_URL));
        Assert.Equal((VantleSetup.MSG_PRIVACY_URL, VantleSetup.MSG_WELCOME_URL), (VantleSetup.PRIVACY_URL, VantleSetup.WELCOME_URL));
    }
}
