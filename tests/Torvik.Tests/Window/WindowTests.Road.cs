using System.Diagnostics;

namespace Torvik.Tests;

// The main road in the real window, as a player walks it from a first start: the welcome video, which a key ends, the
// title page, a tap into the bakery, its episode line by line, and by a soft reset back to the title page, which now
// shows its other cover, from where a tap leads into the bakery again.
public sealed partial class WindowTests
{
    private static readonly Color TitlePanel = new(0.976f, 0.953f, 0.886f);
    private static readonly Color DuskTitlePanel = new(0.231f, 0.169f, 0.282f);
    private const int TitlePanelX = 320, TitlePanelY = 50;
    private const int StoryX = 60, RoadY = 598;
    private const int NextX = 868, NextY = 562;
    private static readonly Color Sky = new(0.580f, 0.816f, 0.890f), DimmedSky = new(0.4f, 0.502f, 0.525f);

    [Fact]
    public void The_road_leads_from_the_video_over_the_title_page_into_the_bakery_through_its_episode_and_back_to_the_title()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--data", files.path);
        display.PlaceGameWindow();

        // Each step repeats its key or click until the next screen has come: one that lands too early does nothing.
        Until(() => display.Do("key space"), () => IsTitlePage(display));
        // The first tap asks for consent to the privacy policy; its agree button goes on into the bakery.
        Until(() => display.Do("mousemove 568 300 click 1 sleep 1 mousemove 708 568 click 1"), () => IsBakery(display));
        // The pointer leaves each button it clicks, which would otherwise keep its highlight.
        Until(() => display.Do($"mousemove {StoryX + 50} {RoadY} click 1 mousemove 1 1"), () => IsStoryBox(display));
        Until(() => display.Do($"mousemove {NextX + 40} {NextY} click 1 mousemove 1 1"),
            () => Picture.Resembles(Sky, display.ColorAt(20, 20)));

        Until(() => display.Do($"mousemove {StoryX + 230} {RoadY} click 1"), () => IsTitlePage(display));
        Until(() => display.Do("mousemove 568 300 click 1"), () => IsBakery(display));

        string output = display.End(game);
        Assert.DoesNotContain("[Error]", output);
        Assert.Equal(2, output.Split("Ui_GameMain\tinto the bakery by Background").Length - 1);
        Assert.Contains("Ui_Bakery\tthe episode has ended", output);
    }

    private static void Until(System.Action act, Func<bool> hasCome) => Patience.Until(() =>
    {
        if (hasCome())
            return true;
        act();
        return false;
    });

    // The title's panel on either cover, where the bakery has its sky and the video its picture.
    private static bool IsTitlePage(VirtualDisplay display)
    {
        Color panel = display.ColorAt(TitlePanelX, TitlePanelY);
        return (Picture.Resembles(TitlePanel, panel) || Picture.Resembles(DuskTitlePanel, panel)) && !IsBakery(display);
    }

    // The story box dims the bakery's sky.
    private static bool IsStoryBox(VirtualDisplay display) => Picture.Resembles(DimmedSky, display.ColorAt(20, 20));

    // The story button on the bakery's street.
    private static bool IsBakery(VirtualDisplay display) => Picture.Resembles(EnabledButton, display.ColorAt(StoryX, RoadY));
}
