/*
 * Checks the title page itself: which cover comes next, where its parts lie and what its account
 * line says. Screen sizes and preferences are set before the page opens, because it is laid out
 * from them at that time. StartMainPageGate opens the page again within the same scene, which
 * builds a new title object, so the tests read title afresh after each opening.
 */
namespace Torvik.Tests;

public sealed class TitlePageTests : StartupTest
{
    /// <summary>
    /// A last cover at the end of the list wraps to the first, and one that is not in the list
    /// leads to the first as well. An empty list falls back to Ui_GameMain.
    /// </summary>
    [Theory]
    [InlineData("Ui_GameMain|Ui_GameMain_B", "Ui_GameMain_B", "Ui_GameMain")]
    [InlineData("Ui_GameMain|Ui_GameMain_B", "Ui_GameMain", "Ui_GameMain_B")]
    [InlineData("Ui_GameMain|Ui_GameMain_B", "Elsewhere", "Ui_GameMain")]
    [InlineData("Ui_GameMain_B", "Ui_GameMain_B", "Ui_GameMain_B")]
    [InlineData("", "", "Ui_GameMain")]
    public void Each_opening_shows_the_next_cover_of_the_list_wrapping_around(string list, string last, string shown)
    {
        Preferences.SetString("WelcomePage", list);
        if (last.Length > 0)
            Preferences.SetString("cover", last);
        Assert.Equal(shown, VantleInitalize.NextCover());
        // The call also stores its answer, so each call moves the list on by one.
        Assert.Equal(shown, Preferences.GetString("cover"));
    }

    [Fact]
    public void The_second_cover_moves_its_version_text_and_each_opening_builds_a_new_title_object()
    {
        ZelvoScreenScale.deltaLeft = 30;
        Preferences.SetString("WelcomePage", "Ui_GameMain|Ui_GameMain_B");
        // Without a last cover the list's first counts as the last one shown.
        OpenTitlePage();
        // Ui_GameMain_B came up, and its text moved from 0 by deltaLeft. The second opening wraps
        // to Ui_GameMain, whose text stays at 0.
        Assert.Equal(30, VersionX());

        SceneObject first = title;
        startup.StartMainPageGate();
        Step(70);
        Assert.NotSame(first, title);
        Assert.Equal(0, VersionX());
        // The download button is made once.
        Assert.Same(startup.m_ObjDownload, Find("Ui_Download"));
    }

    [Theory]
    [InlineData(1, "123", "帐号：123")]
    [InlineData(0, "123", "帐号：")]
    [InlineData(0, "", "")]
    [InlineData(0, "not a number", "")]
    public void The_account_line_shows_the_raw_id_in_test_mode_and_its_code_otherwise(int logLevel, string uid, string line)
    {
        ZelvoLog.logLevel = logLevel;
        Preferences.SetString("uid", uid);
        var code = new RecruitCode();
        code.SetupFormula(VantleInitalize.TitleCodeMultiplier, VantleInitalize.TitleCodeAddend, VantleInitalize.TitleCodeLength);
        string shown = VantleInitalize.AccountLine();
        // The expected line is only the prefix here. What follows it is checked by decoding it
        // with the title's own settings.
        if (logLevel == 0 && uid == "123")
            Assert.Equal(123, code.Decode(shown.Replace(line, "")));
        else
            Assert.Equal(line, shown);
    }

    /// <summary>
    /// The step lies just above 1300: at 1300 the buttons stay at 0, at 1301 they stand 52 units
    /// further left.
    /// </summary>
    [Theory]
    [InlineData(1300, 0)]
    [InlineData(1301, -52)]
    public void The_right_buttons_slide_further_in_on_a_wide_screen(int showWidth, float x)
    {
        ZelvoScreenScale.showWidth = showWidth;
        OpenTitlePage();
        Assert.Equal(x, ((RectTransform)title.transform.Find("Btn_R")!).anchoredPosition.x, 3);
    }

    [Fact]
    public void The_title_page_lifts_the_black_cover_of_a_soft_reset_and_gives_the_login_bar_its_place()
    {
        OpenTitlePage();
        Image cover = ZelvoLoading.loading!.ResetBlack!;
        // Puts the cover up by hand, as a reset would leave it, so that the next opening has
        // something to lift.
        cover.gameObject.SetActive(true);
        startup.StartMainPageGate();
        Step(2);
        Assert.False(cover.gameObject.activeSelf);
        Assert.Equal(0, cover.color.a);

        Assert.Same(title.transform.Find("Loading"), startup.GetLoadingPos("Main"));
        Assert.Null(startup.GetLoadingPos("Other"));
        ZelvoLoading.loading.Begin("login", "Test", (string?)null, null);
        Step();
        // Begin puts the login bar under the place that GetLoadingPos gives for "Main".
        Assert.Same(title.transform.Find("Loading"), ZelvoLoading.loading.LoginObj!.transform.parent);
    }

    /// <summary>
    /// Looks the text up in the current title object on each call, so it stays right after a new
    /// opening.
    /// </summary>
    private float VersionX() => ((RectTransform)title.transform.Find("UI/GameVer")!).anchoredPosition.x;
}
