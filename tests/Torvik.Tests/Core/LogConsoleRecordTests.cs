/*
 * Tests what the log console records: which tags pass, how lines are formatted and coloured, how
 * old text is trimmed and how the frame follows its length. ZelvoLog.print is the entry point
 * throughout. Results are read from two places, the host's logged lines and the text shown in the
 * console, whose colour tags and line breaks count towards its length.
 */
namespace Torvik.Tests;

public sealed class LogConsoleRecordTests : LogConsoleTest
{
    /// <summary>
    /// The space after a comma is ignored, but case matters, so orlen does not match Orlen.
    /// SMALLEST lets a tag through that it does not list, and NONE blocks it.
    /// </summary>
    [Theory]
    [InlineData("Login, Orlen", "Login", true)]
    [InlineData("Login, Orlen", "Orlen", true)]
    [InlineData("Login, Orlen", "orlen", false)]
    [InlineData("SMALLEST", "Any", true)]
    [InlineData("NONE", "Any", false)]
    public void The_console_gives_every_tag_a_button_and_passes_those_of_the_setting(string filter, string tag, bool passes)
    {
        LoadConsole($"log_level: 1\nlog_tag: {filter}");
        // Each argument is followed by a space and null is written as nil, which gives "line nil 1
        // ".
        ZelvoLog.print(tag, "line", null, 1);

        Assert.Equal(passes, logged.Contains("line nil 1 "));
        Assert.Equal(passes ? "line nil 1 \n" : "", shown);
        // The button must exist even when the tag was filtered out.
        SceneObject button = FindAny($"{Options}/{tag}")!;
        Assert.True(button.activeSelf);
        Assert.Equal(tag, button.transform.Find("Text")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_tag_switched_off_on_its_button_is_dropped_even_under_ALL()
    {
        LoadConsole("log_level: 1\nlog_tag: ALL");
        // The panel has to be open before the tag's button can be clicked.
        console.LogStart();
        ZelvoLog.print("Bex", "one");
        Click($"{Options}/Bex");
        ZelvoLog.print("Bex", "two");
        Color off = Find<Image>($"{Options}/Bex").color;
        Click($"{Options}/Bex");
        ZelvoLog.print("Bex", "three");

        Assert.Equal(new Color(180 / 255f, 180 / 255f, 180 / 255f), off);
        Assert.Equal(new Color(1, 1, 163 / 255f), Find<Image>($"{Options}/Bex").color);
        // Keeps only the three lines of interest, since other output may be logged in between.
        Assert.Equal(["one ", "three "], logged.Where(line => line is "one " or "two " or "three "));
    }

    [Fact]
    public void Every_second_recorded_line_is_coloured()
    {
        LoadConsole("log_level: 1\nlog_tag: T");
        ZelvoLog.print("T", "a");
        ZelvoLog.print("T", "b");
        ZelvoLog.print("T", "c", "d");

        // Each entry ends in a line break and another one separates entries, hence the blank
        // lines.
        Assert.Equal("a \n\n<color=#FFF1A8FF>b </color>\n\nc d \n", shown);
    }

    [Fact]
    public void The_oldest_lines_give_way_beyond_15000_characters_but_a_single_long_one_stays()
    {
        LoadConsole("log_level: 1\nlog_tag: T");
        string longest = new('x', 20000);
        ZelvoLog.print("T", longest);
        Assert.Equal(longest + " \n", shown);

        // The long line goes as soon as a second one arrives. The new line is coloured because
        // colours alternate by order of recording, not by position on display.
        ZelvoLog.print("T", "next");
        Assert.Equal("<color=#FFF1A8FF>next </color>\n", shown);

        for (int i = 0; i < 30; i++)
            ZelvoLog.print("T", i.ToString("D3") + new string('y', 995));
        // A plain entry has 1000 characters and a coloured one 1025, with one more between
        // entries. Entries 016 to 029 make 7 × 1000 + 7 × 1025 + 13 = 14188; with 015 it would be
        // 15214, which is over the limit.
        Assert.InRange(shown.Length, 14000, 15000);
        Assert.StartsWith("016", shown);
        Assert.EndsWith("029" + new string('y', 995) + " </color>\n", shown);
    }

    [Fact]
    public void The_frame_grows_with_the_text_and_scrolls_its_newest_line_into_view()
    {
        LoadConsole("log_level: 1\nlog_tag: T");
        var frame = FindAny<RectTransform>(Frame);
        var text = FindAny<Text>(Frame + "/LogText");
        var scrollbar = FindAny<Scrollbar>(Mask + "/LogScrollbar");
        ZelvoLog.print("T", "short");

        // The frame is 40 units taller than the text needs.
        Assert.Equal(text.preferredHeight + 40, frame.rect.height);
        Assert.Equal((new Vector2(10, 0), false), (frame.anchoredPosition, scrollbar.interactable));

        for (int i = 0; i < 10; i++)
            ZelvoLog.print("T", "more");
        float height = text.preferredHeight + 40;

        Assert.True(height > int.Parse(ShowHeight));
        Assert.Equal(height, frame.rect.height);
        // The frame hangs from the top of the mask, so raising it by its excess height brings its
        // lower edge into view: a height of 500 would give an offset of 300.
        Assert.Equal((new Vector2(10, height - int.Parse(ShowHeight)), true), (frame.anchoredPosition, scrollbar.interactable));
    }

    [Fact]
    public void A_console_that_lacks_a_part_stays_unbuilt_and_filters_by_the_setting_alone()
    {
        // The mask lacks its Back button, and the logged error names the path of that missing
        // part.
        files.Write("app/Resources/Prefabs/Login/Bare.prefab", "children: [{name: LogMask}]");
        LoadConsole("log_level: 1\nlog_tag: T", "- {name: LogBackground, template: Prefabs/Login/Bare.prefab}\n- {name: ButtonFrame}");
        AssertErrors("The log console has no object at LogBackground/LogMask/Back");

        ZelvoLog.print("T", "kept");
        ZelvoLog.print("U", "dropped");
        console.LogStart();

        Assert.Contains("kept ", logged);
        Assert.DoesNotContain("dropped ", logged);
        // Without its parts the console cannot open, so LogStart leaves the state at closed.
        Assert.Equal(0, ZelvoLog.nowLog);
    }
}
