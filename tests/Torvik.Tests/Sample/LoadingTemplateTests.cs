/*
 * Packs the sample into the test's app folder, boots from it and compares the templates and role
 * records with fixed expectations. LookedUp lists template, path and type for the lookup test,
 * while the bar and role tests load what they need directly. Each test gets its own packed and
 * booted game, because xUnit builds a new instance of the class for each case. The other tests of
 * the class rely on the same constructor.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The sample's loading screens, popup and console are found by the names of their objects, and their bars are as long
/// as the loading object expects. These tests pack the real sample and look into its templates.
/// </summary>
public sealed partial class LoadingTemplateTests : GameTest
{
    /// <summary>
    /// Kept in sorted order, because the role test compares it with the sorted ids of the records.
    /// </summary>
    private static readonly string[] OpenRoles = ["Role02", "Role03", "Role04", "Role05", "Role09"];

    /// <summary>
    /// Text objects under InfoBG that LookedUp expects in each of the four cards; a name added here
    /// adds four rows to the check.
    /// </summary>
    private static readonly string[] CardTexts =
        ["Role_Name", "EnglishName", "CV_Name", "Saying_Text", "Sign_Text", "Country", "Birthday", "Constellation", "LikeFood", "HateFood"];

    /// <summary>
    /// The base class is told not to boot, since the app folder must be filled by the packer before
    /// the game starts from it.
    /// </summary>
    public LoadingTemplateTests()
        : base(boots: false)
    {
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
    }

    [Fact]
    public void Every_object_that_the_game_looks_up_is_where_it_looks()
    {
        // Collected first and asserted once, so a single run lists all the wrong paths together.
        List<string> missing = [];
        foreach ((string template, string path, Type kind) in LookedUp())
        {
            // A template that does not load and a path that finds nothing both end as null here,
            // and are reported in the same way.
            Transform? found = Resources.Load<SceneObject>(template)?.transform.Find(path);
            // The first test accepts the found transform itself, which settles the RectTransform
            // rows; other types are looked for among the object's components. With null, both
            // halves are false.
            bool isRight = kind.IsInstanceOfType(found) || found?.gameObject.GetComponent(kind) != null;
            if (!isRight)
                missing.Add($"{template}: {path} with a {kind.Name}");
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Length is measured as height. The mask must be as high as the bar's greatest length, 476 or
    /// 456, within 0.01, and the bar inside it must start at height 0, so that it is empty before
    /// loading and just fills the mask at the end.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Loading/ZelvoLoading", "Loading_Full/Bar_Loading/Mask", 476)]
    [InlineData("Prefabs/Loading/ZelvoLoading", "Loading_Object/Bar_Loading/Mask", 476)]
    [InlineData("Prefabs/Loading/Loading_Role", "Loading/Bar_Loading/Mask", 456)]
    public void A_bar_at_its_longest_fills_its_mask(string template, string mask, float longest)
    {
        var area = (RectTransform)Resources.Load<SceneObject>(template)!.transform.Find(mask)!;
        Assert.Equal(longest, area.rect.height, 0.01f);
        Assert.Equal(0, ((RectTransform)area.Find("Bar")!).rect.height);
    }

    [Fact]
    public void Every_open_role_has_a_card_a_colour_and_a_portrait()
    {
        using JsonDocument file = JsonDocument.Parse(Resources.Load<TextAsset>("Setting/BaseTreeRole")!.text);
        // The elements read from the document, so they are used only while it is open. A record
        // without a treeid, or two with the same one, throws here and fails the test.
        var records = file.RootElement.GetProperty("Roles").EnumerateArray().ToDictionary(role => role.GetProperty("treeid").GetString()!);

        // Both sides must match exactly: a role missing from the file fails, and so does one that
        // is not in OpenRoles.
        Assert.Equal(OpenRoles, records.Keys.Order());
        foreach ((string id, JsonElement record) in records)
        {
            Assert.Matches(HtmlColour(), record.GetProperty("color").GetString());
            foreach (string key in new[] { "zhname", "enname", "talk", "feature", "voice", "content1", "content5", "content6" })
                Assert.False(string.IsNullOrEmpty(record.GetProperty(key).GetString()), $"{id} has no {key}");
            // The portrait is found by the id alone: Role02 needs the sprite
            // UI/Loading/Loading_Role02.
            Assert.NotNull(Resources.Load<Sprite>("UI/Loading/Loading_" + id));
        }
    }

    /// <summary>
    /// The paths are literal and case matters, including odd names such as Loading_Bar(60-460).
    /// Renaming or moving an object in a template means changing its row here as well as the code
    /// that looks it up.
    /// </summary>
    private static IEnumerable<(string template, string path, Type kind)> LookedUp()
    {
        const string Screens = "Prefabs/Loading/ZelvoLoading";
        foreach (string path in new[] { "Block", "ResetBlack" })
            yield return (Screens, path, typeof(Image));
        foreach (string path in new[] { "Loading_Full", "Loading_Mini", "AirShip_Transition", "Loading_Object" })
            yield return (Screens, path, typeof(RectTransform));
        foreach (string path in new[] { "Loading_Full/LoadingContentText", "Loading_Full/Bar_Loading", "Loading_Full/Remind", "Loading_Mini/Content_Text", "Loading_Object/Bar_Loading" })
            yield return (Screens, path, typeof(CanvasGroup));
        foreach (string path in new[] { "Block/TextStatus", "Loading_Full/LoadingText", "AirShip_Transition/UiBlack_Bottom/LoadingContentText", "Loading_Object/LoadingContentText", "Loading_Object/LoadingText" })
            yield return (Screens, path, typeof(Text));
        foreach (string path in new[] { "Loading_Full/Bar_Loading/Mask/Bar", "AirShip_Transition/UiBlack_Bottom/Loading_Bar(60-460)", "Loading_Object/Bar_Loading/Mask/Bar", "Loading_Full/ClickRect" })
            yield return (Screens, path, typeof(Image));

        const string Role = "Prefabs/Loading/Loading_Role";
        yield return (Role, "Loading/LoadingContentText", typeof(Text));
        yield return (Role, "Loading/LoadingText", typeof(Text));
        yield return (Role, "Loading/Bar_Loading/Mask/Bar", typeof(Image));
        yield return (Role, "ClickRect", typeof(Image));
        // Each card gives 12 rows, two images and ten texts, so the four cards make 48.
        foreach (string card in new[] { "Role_IntroduceFadeIn", "Role_IntroduceFadeOut", "Role_IntroduceFadeIn_L", "Role_IntroduceFadeOut_L" })
        {
            yield return (Role, $"{card}/Role_Img", typeof(Image));
            yield return (Role, $"{card}/InfoBG/RoleColor", typeof(Image));
            foreach (string text in CardTexts)
                yield return (Role, $"{card}/InfoBG/{text}", typeof(Text));
        }

        yield return ("Prefabs/Common/UiPanel", "BlackBg", typeof(Image));
        const string Popup = "Prefabs/Common/Ui_PopupCShape";
        foreach (string path in new[] { "Btn_X", "Btn_Close", "BtnList/Btn_Ok", "BtnList/Btn_Cancel" })
            yield return (Popup, path, typeof(Image));
        foreach (string path in new[] { "Popup_Bg/Title_Text", "Content_Text", "BtnList/Btn_Ok/Text_OK", "BtnList/Btn_Cancel/Text_Cancel" })
            yield return (Popup, path, typeof(Text));

        const string Console = "Prefabs/Login/LogBackground";
        yield return (Console, "LogMask", typeof(RectTransform));
        yield return (Console, "LogMask/LogTextFrame", typeof(RectTransform));
        yield return (Console, "LogMask/LogTextFrame/LogText", typeof(Text));
        yield return (Console, "LogMask/LogScrollbar", typeof(Scrollbar));
        yield return (Console, "LogMask/Back", typeof(Button));
        yield return (Console, "LogMask/OptionButton/Viewport/Content/Mode/Text", typeof(Text));
        yield return (Console, "LogMask/OptionButton/Viewport/Content/Used/Text", typeof(Text));
        yield return ("Prefabs/Login/ButtonFrame", "Button", typeof(Button));
        // The same button is checked twice: above in the console's own template, and here at its
        // place inside the ZelvoLog template.
        yield return ("Prefabs/Login/ZelvoLog", "LogBackground/LogMask/Back", typeof(Button));
        yield return ("Prefabs/Common/FPSDisplay", "Text", typeof(Text));
    }

    /// <summary>
    /// Six lower-case hex digits after the hash: #8fcfe3 passes, while #8FCFE3 and the short form
    /// #8fc do not.
    /// </summary>
    [GeneratedRegex("^#[0-9a-f]{6}$")]
    private static partial Regex HtmlColour();
}
