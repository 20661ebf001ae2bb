/*
 * Opens the widgets scene in the constructor and runs frames until its script reports that the
 * widgets are out, so each test begins with a finished screen. A test first clicks the tab it
 * needs, because only the chosen tab's page is active, then clicks widgets by path and reads the
 * outcome from components or from the platform object. What takes time is waited for in frames of
 * a thirtieth of a second, so Step(30, Frame) is one second. Several frame counts are chosen to
 * fall between two events and must change with the sample's timings.
 */
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The sample's widgets screen, packed as the program packs it and started on its own: every tab comes up without an
/// error, and its widgets answer their buttons.
/// </summary>
public sealed class WidgetSampleTests : GameTest
{
    private const double Frame = 1 / 30.0;
    private const string Pages = "Canvas/Pages/";

    public WidgetSampleTests()
        : base(boots: false)
    {
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
        // Set before the scene loads, so that the screen has this size from the scene's first
        // frame.
        platform.screenSize = (1136, 640);
        SceneManager.LoadSceneNow("Widgets");
        Patience.Until(() =>
        {
            Step(1, Frame);
            // Compares whole logged lines, so the script's message must keep this exact wording,
            // tab included, or the wait never succeeds.
            return logged.Contains("Ui_Widgets\tthe widgets are out");
        });
    }

    [Fact]
    public void Every_tab_shows_its_own_page_and_runs_without_errors()
    {
        foreach (string tab in new[] { "Scroll", "Lists", "Controls", "Motion", "Effects" })
        {
            Click("Canvas/Tabs/" + tab);
            Step(10, Frame);
            Transform pages = Find("Canvas/Pages").transform;
            List<string> shown = [];
            for (int i = 0; i < pages.childCount; i++)
            {
                if (pages.GetChild(i).gameObject.activeSelf)
                    shown.Add(pages.GetChild(i).gameObject.name);
            }
            // Comparing the whole list fails both when the tab's page is hidden and when the page
            // before it has stayed open.
            Assert.Equal([tab], shown);
        }
    }

    [Fact]
    public void The_chat_of_a_hundred_thousand_lines_makes_cells_only_for_those_in_view()
    {
        Click("Canvas/Tabs/Lists");
        Step(3, Frame);
        var chat = Find<LoopVerticalScrollRect>(Pages + "Lists/Chat/List");
        Assert.Equal(100_000, chat.totalCount);
        // The count follows the height of the view and not totalCount: a list that made a cell for
        // every line would have 100,000 here.
        Assert.InRange(chat.cellCount, 10, 30);
        // Cells count from 0 and the lines' numbers from 1, so cell 0 shows 000001. It exists only
        // while the list stands at its top.
        string first = chat.GetCell(0)!.transform.Find("Text")!.GetComponent<ZelvoText>()!.text;
        Assert.Contains("000001", first);
        Assert.True(Find<LoopHorizontalScrollRect>(Pages + "Lists/Strip/Shelf").cellCount >= 3);
    }

    [Fact]
    public void The_controls_copy_and_paste_remind_and_buzz()
    {
        Click("Canvas/Tabs/Controls");
        platform.clipboardText = "";
        Click(Pages + "Controls/Clipboard/Buttons/Copy");
        Assert.Equal("取货码 BUN-0630-HANA", platform.clipboardText);
        // Replaces what Copy has put there, so that Paste passes only if it reads the platform's
        // clipboard and not a text kept by the script.
        platform.clipboardText = "from elsewhere";
        Click(Pages + "Controls/Clipboard/Buttons/Paste");
        Assert.Contains("from elsewhere", Find<Text>(Pages + "Controls/Clipboard/Pasted").text);

        Click(Pages + "Controls/Notification/Remind");
        // Two seconds are too early for the reminder; the 40 frames after them make 3.3 seconds,
        // by which it must have come, and only once.
        Step(60, Frame);
        Assert.Empty(platform.notifications);
        Step(40, Frame);
        Assert.Contains("The bread is out", Assert.Single(platform.notifications).text);

        Click(Pages + "Controls/Vibrate/Buzz");
        Assert.Equal(1, platform.vibrations);
        Assert.Contains("desktop", Find<Text>(Pages + "Controls/Vibrate/Note").text);
    }

    [Fact]
    public void The_drop_down_offers_the_pastries_from_the_script_and_shows_the_chosen_one()
    {
        Click("Canvas/Tabs/Controls");
        var dropdown = Find<Dropdown>(Pages + "Controls/Choice/Dropdown");
        Assert.Same(dropdown, ZelvoDropDown.dropdown);
        Assert.Equal(["牛角包 Croissant", "菠萝包 Pineapple bun", "草莓蛋糕 Strawberry cake"], dropdown.options.Select(option => option.text));

        // Set from code and not by a click; index 2 is the third option. The caption and the
        // script's picture must both follow within a frame.
        dropdown.value = 2;
        Step(1, Frame);
        Assert.Equal(("草莓蛋糕 Strawberry cake", "StrawberryCake"), (dropdown.captionText!.text, Find<Image>(Pages + "Controls/Choice/Picture").sprite!.name));
    }

    [Fact]
    public void The_tutorial_veil_leaves_only_its_button_open()
    {
        Click("Canvas/Tabs/Effects");
        Step(2, Frame);
        // A transform's Find reaches inactive children too, so the veil is found whether or not it
        // shows.
        SceneObject veil = Find("Canvas").transform.Find("Veil")!.gameObject;
        Click(Pages + "Effects/Tutorial/Start");
        Assert.True(veil.activeSelf);

        // The veil takes the click on another button; the open one ends the tutorial.
        Click(Pages + "Effects/Tutorial/Start");
        Click("Canvas/Tabs/Scroll");
        // Had the click reached the Scroll tab, the Effects page would be inactive now.
        Assert.True(veil.activeSelf && Find("Canvas/Pages/Effects").activeSelf);
        Click(Pages + "Effects/Tutorial/Press");
        Assert.False(veil.activeSelf);
        Assert.Contains("done", Find<Text>(Pages + "Effects/Tutorial/State").text);
    }

    [Fact]
    public void The_action_buttons_move_the_bun_and_reset_puts_it_back()
    {
        Click("Canvas/Tabs/Motion");
        Transform bun = Find("Stage/Bun").transform;
        Vector3 home = bun.position;

        Click(Pages + "Motion/Actions/Buttons/MoveBy");
        Step(30, Frame);
        // The move is relative and done within the second, so the bun's starting place is the base
        // for the check.
        Assert.Equal(home.x + 1, bun.position.x, 3);

        Click(Pages + "Motion/Actions/Buttons/Spawn");
        Step(30, Frame);
        Assert.Equal(1.4f, bun.localScale.x, 3);
        // Brings the angle into 0 to 360 first, because % keeps the sign in C#: -180 becomes 180,
        // and so does 540.
        Assert.Equal(180f, ((bun.localEulerAngles.z % 360) + 360) % 360, 2);

        Click(Pages + "Motion/Actions/Buttons/Reset");
        // Reset has both the move and the spawn's scale and turn to undo, and no frames are run
        // before the check, so it must act at once.
        Assert.Equal((home, Vector3.one), (bun.position, bun.localScale));
    }

    [Fact]
    public void The_pad_tells_the_script_its_events_the_rolling_bun_its_contacts_and_the_popup_blurs_the_screen()
    {
        const string side = Pages + "Motion/Side/";
        Click("Canvas/Tabs/Motion");
        Step(2, Frame);

        // Each pointer event reaches the script by name; switched off, the pad tells it nothing.
        Text heard = Find<Text>(side + "Triggers/Heard/Text");
        Click(side + "Triggers/Pad");
        Assert.Equal(["进入 Enter", "按下 Down", "抬起 Up", "点击 Click"], heard.text.Split('\n'));
        Click(side + "Triggers/Switch");
        // Taken after the click on the switch, so whatever that click added is not counted. The
        // slice below relies on the text only growing.
        string beforeOff = heard.text;
        Click(side + "Triggers/Pad");
        Assert.False(Find<WidgetEventTrigger>(side + "Triggers/Pad").interactable);
        Assert.DoesNotContain("点击 Click", heard.text[beforeOff.Length..]);

        // The bun rolls over the plate and back: one enter, one exit, and the crumbs it puffed are gone soon after.
        Transform yard = Find("Yard").transform;
        Text contact = Find<Text>(side + "Contacts/Heard");
        Click(side + "Contacts/Roll");
        // After 24 frames, 0.8 seconds, the bun is on the plate and has not yet left it; 40 more
        // take it off again, and the last 60 let the burst run out.
        Step(24, Frame);
        Assert.StartsWith("进入 Enter2D · Plate", contact.text);
        Assert.Equal(1, Puffs(yard));
        Step(40, Frame);
        Assert.StartsWith("离开 Exit2D · Plate", contact.text);
        Assert.EndsWith("contacts: 1", contact.text);
        Step(60, Frame);
        Assert.Equal(0, Puffs(yard));
        // Clearing up must remove the copies only, for the template is needed for the next burst.
        Assert.NotNull(yard.Find("Burst"));

        // The popup comes with the blur and takes it when it closes.
        var blur = Find<BlurOptimized>("Camera");
        Click("Canvas/Tabs/Effects");
        Click(Pages + "Effects/Blur/Open");
        SceneObject popup = Find("Popup");
        Assert.True(blur.enabled && popup.activeSelf);
        Click("Popup/Window/Close");
        // Fails if either is still on, so the popup and its blur must go together.
        Assert.False(blur.enabled || popup.activeSelf);
    }

    /// <summary>The live copies of the crumb burst, beside the inactive template.</summary>
    private static int Puffs(Transform yard)
    {
        int count = 0;
        for (int i = 0; i < yard.childCount; i++)
        {
            SceneObject child = yard.GetChild(i).gameObject;
            // The active test leaves out the template, and the particle test leaves out the yard's
            // other children.
            if (child.activeSelf && child.GetComponent<ParticleSystem>() != null)
                count++;
        }
        return count;
    }
}
