/*
 * Runs the version check behind a tap on the title page against the loopback server and follows
 * each answer to its end. The usual path sets check, opens the page with consent given, taps and
 * waits in AwaitCheck. One server then leads straight into the game, several open a choice, and
 * other answers open a popup that works on the page. The server reads check at each request, so a
 * test can change the answer between two checks. The count given to AwaitCheck covers all requests
 * since the test began, not just the latest.
 */
using System.Text.Json.Nodes;

namespace Torvik.Tests;

public sealed class VersionCheckTests : PageTest
{
    [Fact]
    public void One_server_is_set_up_and_the_game_goes_in_without_a_choice()
    {
        OpenCheckedTitlePage();
        Preferences.SetString("username", "baker");
        TapToStart();
        AwaitCheck();

        Assert.False(page.Exists());
        // With a single server isWhite stays 0; a list of several sets it to 1.
        Assert.Equal(("Release-id", 0, "Background"), (Save2DB.serverName, Save2DB.isWhite, VantleSetup.gameMainNext));
        Assert.NotNull(SceneObject.Find("Save2DB"));
        Assert.Contains(logged, line => line.Contains("<color=cyan>版號檢查=500</color>"));
        Assert.Contains(logged, line => line.Contains("<color=cyan>ServerList=1</color>"));

        // Assert.Single also proves that one tap sends just one request.
        var sent = (JsonObject)JsonNode.Parse(Assert.Single(checks))!;
        // The comparison is in order, so moving a field in the record fails here too.
        Assert.Equal(["usertype", "username", "deviceid", "os", "osversion", "model", "appversion", "platform", "behaviour",
            "luaversion", "password", "clienttime", "token"], sent.Select(field => field.Key));
        // Only the first twelve characters of the time are compared; what follows them is left
        // open.
        Assert.Equal(("", "baker", "test-device", "android", "1.2.3.4", "Version", "", "203001020905"),
            (Text("usertype"), Text("username"), Text("deviceid"), Text("os"), Text("appversion"), Text("behaviour"),
             Text("token"), Text("clienttime")[..12]));

        string Text(string key) => sent[key]!.GetValue<string>();
    }

    /// <summary>
    /// The fields of a new record are null, as the token shows, and it is ToJson that writes them
    /// as empty texts. The expected text is broken over two lines for reading only, and Replace
    /// joins them.
    /// </summary>
    [Fact]
    public void A_new_check_record_is_written_as_its_fields_in_order_each_an_empty_text()
    {
        var record = new Save2DB.Save2DBObject();
        Assert.Null(record.token);

        Assert.Equal("""
            {"usertype":"","username":"","deviceid":"","os":"","osversion":"","model":"","appversion":"","platform":"",
            "behaviour":"","luaversion":"","password":"","clienttime":"","token":""}
            """.Replace("\n", ""), record.ToJson());
    }

    /// <summary>
    /// The cases give the pairs: Test has Account_Test, Release has Account_Prasko and Beta has
    /// Account_Review. "Release,Other" still opens the choice, although only one button shows,
    /// because the number of entries decides and not the number of known keys.
    /// </summary>
    [Theory]
    [InlineData("Test,Release", "Account_Test,Account_Prasko")]
    [InlineData("Release,Other", "Account_Prasko")]
    [InlineData("Beta,Test,Other", "Account_Test,Account_Review")]
    public void Several_servers_show_a_button_for_each_known_key_only(string keys, string buttons)
    {
        check = (500, ServerList(keys.Split(',')));
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();

        Assert.Equal(1, Save2DB.isWhite);
        Assert.Null(VantleSetup.gameMainNext);
        // The template's background is clear; the choice darkens it.
        Assert.Equal(new Color(0, 0, 0, 0.4f), PageChild("Background").GetComponent<Image>()!.color);
        string[] shown = [.. new[] { "Account_Test", "Account_Prasko", "Account_Review" }
            .Where(name => PageChild("LoginSelection/Account_List/" + name).activeSelf)];
        Assert.Equal(buttons.Split(','), shown);
        // The logged count includes keys that have no button.
        Assert.Contains(logged, line => line.Contains($"<color=cyan>ServerList={keys.Split(',').Length}</color>"));
    }

    [Fact]
    public void A_chosen_server_is_set_up_and_the_game_goes_in()
    {
        check = (500, ServerList("Test", "Release"));
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();
        // The choice scales in before it takes taps at its final size.
        Step(30);
        Click(PagePath + "/LoginSelection/Account_List/Account_Test");

        Assert.Equal(("Test-id", "http://Test.example/news", "Background"), (Save2DB.serverName, Save2DB.announceUrl, VantleSetup.gameMainNext));
        Step();
        Assert.False(page.Exists());
    }

    /// <summary>
    /// With Test and Release a name without a server falls back to Release-id. With Test and Beta
    /// there is no Release, so serverName stays null and the game goes in all the same.
    /// </summary>
    [Theory]
    [InlineData("Test,Release", "Nonsense", "Release-id")]
    [InlineData("Test,Release", null, "Release-id")]
    [InlineData("Test,Beta", "Nonsense", null)]
    [InlineData("Test,Beta", "Account_Review", "Beta-id")]
    public void A_button_that_names_no_server_picks_Release_and_the_game_goes_in_even_without_it(string keys, string? button, string? server)
    {
        check = (500, ServerList(keys.Split(',')));
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();
        // Calls the handler directly, since no button on the page could send these names, and null
        // least of all.
        page!.OnClickButton(button, null);

        Assert.Equal((server, "Background"), (Save2DB.serverName, VantleSetup.gameMainNext));
    }

    [Fact]
    public void The_close_button_of_the_choice_leaves_the_title_page_waiting()
    {
        check = (500, ServerList("Test", "Release"));
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();
        Step(30);
        Click(PagePath + "/LoginSelection/Btn_Close");
        Step();

        Assert.False(page.Exists());
        Assert.Null(VantleSetup.gameMainNext);
        // Closing sets up no server, so nothing of the answer is left behind.
        Assert.Null(Save2DB.serverName);
    }

    /// <summary>
    /// The text "list" stands for a good list with one server, so in those rows the code alone
    /// picks the popup. The other texts are sent as they are, and null sends no result at all. Code
    /// 500 ends in the network popup when its text yields no ServerList object.
    /// </summary>
    [Theory]
    [InlineData(10, "list", "maintenance")]
    [InlineData(11, "list", "not open")]
    [InlineData(-1005, "list", "update")]
    [InlineData(-3, "list", "error")]
    [InlineData(0, "list", "no network")]
    [InlineData(7, "list", "no network")]
    [InlineData(500, null, "no network")]
    [InlineData(500, "", "no network")]
    // A 500 whose text holds no server list used to leave the page open for good.
    [InlineData(500, "not json", "no network")]
    [InlineData(500, "[1, 2]", "no network")]
    [InlineData(500, "{\"Servers\": {}}", "no network")]
    [InlineData(500, "{\"ServerList\": 3}", "no network")]
    public void Each_result_code_opens_its_popup_over_the_page(long code, string? text, string popup)
    {
        check = (code, text == "list" ? ServerList("Release") : text);
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();

        (string title, string content, string ok, string okName, string? cancel, string? cancelName) = popup switch
        {
            "maintenance" => (VantleSetup.MSG_NOT_MAINTAIN_SUBJECT, VantleSetup.MSG_NOT_MAINTAIN_CONTENT, VantleSetup.MSG_BUTTON_ANNOUCE,
                "OnClickAnnoce", VantleSetup.MSG_BUTTON_FACEBOOK, "OnClickFacebook"),
            "not open" => (VantleSetup.MSG_NOT_AVAIBLE_SUBJECT, VantleSetup.MSG_NOT_MAINTAIN_CONTENT, VantleSetup.MSG_BUTTON_ANNOUCE,
                "OnClickAnnoce", VantleSetup.MSG_BUTTON_FACEBOOK, "OnClickFacebook"),
            "update" => (VantleSetup.MSG_UPDATE_SUBJECT, VantleSetup.MSG_UPDATE_CONTENT, VantleSetup.MSG_UPDATE_YES, "OnClickUpdate",
                null, null),
            "error" => (VantleSetup.MSG_ERROR_CODE_SUBJECT + "[-3]", VantleSetup.MSG_ERROR_CODE_CONTENT, VantleSetup.MSG_BUTTON_FACEBOOK,
                "OnClickFacebook", VantleSetup.MSG_BUTTON_YES, "OnClickClose"),
            _ => (VantleSetup.MSG_NO_NETWORK_SUBJECT, VantleSetup.MSG_NO_NETWORK_CONTENT, VantleSetup.MSG_BUTTON_RETRY, "OnClickRetry",
                VantleSetup.MSG_BUTTON_YES, "OnClickClose"),
        };
        ZelvoPopup shown = ZelvoPopup.instance!;
        // Code 11 has a title of its own but shares the content of code 10, and the update popup
        // has no second button. The error popup carries the code in its title.
        Assert.Equal((title, content, ok, okName, cancel, cancelName, "true"),
            (shown.title, Plain(shown.content), shown.buttonOk, shown.funOkName, shown.buttonCancel, shown.funCancelName, shown.noX));
        // The popup holds its answers as function names, so it must keep the page that they belong
        // to.
        Assert.Same(page, shown.monoBehaviour);
        Assert.Null(VantleSetup.gameMainNext);
    }

    /// <summary>
    /// The last value is an address to be opened, the word "announcement" for the game's own page,
    /// or empty when the answer only closes.
    /// </summary>
    [Theory]
    [InlineData(10, "Btn_Ok", "announcement")]
    [InlineData(10, "Btn_Cancel", "https://social.example/bakery")]
    [InlineData(-1005, "Btn_Ok", "http://pages.example/teach/update/update.html")]
    [InlineData(-3, "Btn_Cancel", "")]
    public void A_popup_answer_closes_the_page_and_goes_where_it_says(long code, string button, string where)
    {
        check = (code, null);
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();
        ZelvoPopup.instance!.OnClickButton(button, null);
        Step();

        Assert.False(page.Exists());
        Assert.Equal(where == "announcement", Ui_HowToPlayWelcome.instance.Exists());
        Assert.Equal(where.StartsWith("http", StringComparison.Ordinal) ? [where] : [], platform.openedUrls);
        // The title page takes the next tap, which checks again.
        Ui_HowToPlayWelcome.instance.OrNull()?.OnClickClose(null, null);
        TapToStart();
        // The first check is still counted, so the second one brings the count to 2.
        AwaitCheck(2);
    }

    [Fact]
    public void Retry_checks_again_on_the_same_page()
    {
        check = (0, null);
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();
        Ui_VersionConfirm first = page!;

        // Has to change before the button is pressed, because the press sends the next request.
        check = (500, ServerList("Release"));
        ZelvoPopup.instance!.OnClickButton("Btn_Ok", null);
        // This retry keeps the page open, unlike the one after an empty list, which has to make a
        // new page.
        Assert.Same(first, page);
        AwaitCheck(2);

        Assert.Equal(("Release-id", "Background"), (Save2DB.serverName, VantleSetup.gameMainNext));
        Assert.False(first.Exists());
    }

    /// <summary>
    /// A list that is there but empty differs from a text without a list: the page closes itself,
    /// and the popup's answer is OnRetry instead of OnClickRetry. The cancel button has no
    /// function, as there is no page left to close.
    /// </summary>
    [Fact]
    public void An_empty_list_closes_the_page_and_its_retry_opens_the_check_anew()
    {
        check = (500, ServerList());
        OpenCheckedTitlePage();
        TapToStart();
        AwaitCheck();
        ZelvoPopup shown = ZelvoPopup.instance!;
        Assert.Equal((VantleSetup.MSG_NO_NETWORK_SUBJECT, VantleSetup.MSG_BUTTON_RETRY, "OnRetry", VantleSetup.MSG_BUTTON_YES, null),
            (shown.title, shown.buttonOk, shown.funOkName, shown.buttonCancel, shown.funCancelName));
        Step();
        Assert.False(page.Exists());

        check = (500, ServerList("Release"));
        shown.OnClickButton("Btn_Ok", null);
        // The press itself makes the new page, before any further step.
        Assert.NotNull(page);
        AwaitCheck(2);
        Assert.Equal(("Release-id", "Background"), (Save2DB.serverName, VantleSetup.gameMainNext));
    }

    [Fact]
    public void Without_the_setting_a_tap_goes_straight_in()
    {
        // Replaces the setting of the base's constructor and must come before the title page
        // opens.
        WriteSetting(serverSwitch: 0);
        OpenCheckedTitlePage();
        TapToStart();

        Assert.Equal("Background", VantleSetup.gameMainNext);
        // Null, and not merely closed: the tap did not open the page at all.
        Assert.Null(page);
        Assert.Empty(checks);
    }

    private const string PagePath = "CanvasPopup/Ui_VersionConfirm";

    /// <summary>A reply's list of servers by these keys, each with its own id and announcement page.</summary>
    private static string ServerList(params string[] keys)
    {
        // Without keys this stays an empty object, so the reply still has its ServerList. With
        // "Test" the entry's itemid is "Test-id".
        var list = new JsonObject();
        foreach (string key in keys)
            list[key] = new JsonObject { ["itemid"] = key + "-id", ["announce"] = $"http://{key}.example/news" };
        return new JsonObject { ["ServerList"] = list }.ToJsonString();
    }

    /// <summary>
    /// Puts the brackets back in place of the popup's colour tags, so that the content can be
    /// compared with the message constants. Null stays null.
    /// </summary>
    private static string? Plain(string? content) => content?.Replace("<color=#FF7075>", "『").Replace("</color>", "』");
}
