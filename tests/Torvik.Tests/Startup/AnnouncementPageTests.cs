/*
 * Covers the announcement page that a title button opens: which address it shows, where its frame
 * lies, and how it closes. Settings have to be written before OpenTitlePage, and the server's
 * address before the click, because each is read at that step. The chosen address gets a time
 * stamp, then goes to a web view, or offline to a page copied out of the packed files.
 */
namespace Torvik.Tests;

public sealed class AnnouncementPageTests : PageTest
{
    /// <summary>
    /// The seconds are cut and not rounded, so 09:05:59 gives 0905. A question mark inside the
    /// address makes the stamp join with &amp;, but one at the very start does not count as a query
    /// and a second is added.
    /// </summary>
    [Theory]
    [InlineData("http://news.example/today.html", "http://news.example/today.html?203001020905")]
    [InlineData("http://news.example/today.html?lang=zh", "http://news.example/today.html?lang=zh&203001020905")]
    [InlineData("?lang=zh", "?lang=zh?203001020905")]
    [InlineData("teach/Ui_HowToPlayWelcome.html", "teach/Ui_HowToPlayWelcome.html?203001020905")]
    public void The_address_gets_the_time_to_the_minute_as_a_query_or_beside_one(string address, string stamped) =>
        Assert.Equal(stamped, Ui_HowToPlayWelcome.WithTimeStamp(address, new DateTime(2030, 1, 2, 9, 5, 59)));

    /// <summary>
    /// Null and empty both mean that the server sent no address, so the game's own page on the page
    /// host is used.
    /// </summary>
    [Theory]
    [InlineData(null, "http://pages.example/teach/Ui_HowToPlayWelcome.html")]
    [InlineData("", "http://pages.example/teach/Ui_HowToPlayWelcome.html")]
    [InlineData("http://server.example/news?x=1", "http://server.example/news?x=1")]
    public void The_page_shows_the_servers_announcements_or_the_games_own_in_a_frame(string? announce, string chosen)
    {
        OpenTitlePage();
        Save2DB.announceUrl = announce;
        (ZelvoScreenScale.currentWidth, ZelvoScreenScale.showWidth) = (1704, 1136);
        // The widths are set before this click because it builds the page; 1704 / 1136 is 1.5, the
        // ratio under which the margins 75, 90, 120 and 60 are expected.
        Click("Ui_GameMain/Btn_R/Btn_Announcement");

        ZelvoWebView view = Find<ZelvoWebView>("CanvasPopup/Ui_HowToPlayWelcome");
        string final = chosen + (chosen.Contains('?') ? "&" : "?") + Application.now.ToString("yyyyMMddHHmm");
        Assert.Equal((final, 75, 90, 120, 60), (view.Url, view.viewLeft, view.viewRight, view.viewTop, view.viewBottom));
        // Only the page's own log lines are kept, so their number and order can be compared
        // exactly.
        string[] lines = [.. logged.Where(line => line.StartsWith("===========", StringComparison.Ordinal))];
        Assert.Equal(["===========34" + VantleSetup.MSG_WELCOME_URL, "===========39" + chosen, "===========47" + final], lines);
    }

    [Fact]
    public void Close_removes_the_page_and_the_button_opens_one_at_a_time()
    {
        OpenTitlePage();
        Click("Ui_GameMain/Btn_R/Btn_Announcement");
        // Opening the page again while it is there must not add a second one.
        Ui_HowToPlayWelcome.OpenGui();
        Assert.Equal(1, Find("CanvasPopup").transform.childCount);
        // Clicks are locked for a while after the last one, so the close button would not react
        // without this wait.
        Step(ZelvoClick.waitForUpdate);
        Click("CanvasPopup/Ui_HowToPlayWelcome/Btn_Close");
        Step();

        Assert.Null(Ui_HowToPlayWelcome.instance);
        Assert.Null(SceneObject.Find("CanvasPopup/Ui_HowToPlayWelcome"));
    }

    [Fact]
    public void In_test_mode_the_button_goes_into_the_game_instead()
    {
        // This setting puts the game in test mode, where the button's name is handed on as the
        // next step instead of opening the page.
        WriteSetting(serverSwitch: 0, "log_level: 1");
        OpenTitlePage();
        Click("Ui_GameMain/Btn_R/Btn_Announcement");

        Assert.Null(Ui_HowToPlayWelcome.instance);
        Assert.Equal("Btn_Announcement", VantleSetup.gameMainNext);
    }

    [Fact]
    public void Offline_the_packed_page_opens_with_its_time_stamp_as_the_query()
    {
        // An empty page host means offline. Each packed file holds its own extension as text, so a
        // copy can be told from the others.
        WriteSetting(serverSwitch: 0, "web_page_host:");
        foreach (string extension in new[] { ".html", ".jpg", ".js" })
            files.Write("app/StreamingAssets/teach/Ui_HowToPlayWelcome" + extension, extension);
        OpenTitlePage();
        Click("Ui_GameMain/Btn_R/Btn_Announcement");
        Step(2);

        string stamp = Application.now.ToString("yyyyMMddHHmm");
        // The newest web view gets a single load, of the copy in the data folder, with spaces
        // escaped. The script beside the page must be copied too, or the page could not load it
        // from there.
        Assert.Equal([$"load file://{files["data/teach/Ui_HowToPlayWelcome.html"].Replace(" ", "%20")}?{stamp}"], ((HandWebView)platform.webViews[^1]).calls);
        Assert.Equal(".js", File.ReadAllText(files["data/teach/Ui_HowToPlayWelcome.js"]));
    }
}
