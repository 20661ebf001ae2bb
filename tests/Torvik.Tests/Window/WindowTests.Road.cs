using System.Diagnostics;

namespace Torvik.Tests;

// The main road in the real window, as a player walks it from a first start: the welcome video, which a key ends, the
// title page, a tap into the bakery and by a soft reset back to the
// title page, from where a tap leads into the bakery again. The bakery's episode is walked headless, in TitleSampleTests.
public sealed partial class WindowTests
{
    private static readonly Color TitlePanel = new(0.976f, 0.953f, 0.886f);
    private const int TitlePanelX = 320, TitlePanelY = 50;
    private const int StoryX = 60, RoadY = 598;

    [Fact]
    public void The_road_leads_from_the_video_over_the_title_page_into_the_bakery_and_by_a_soft_reset_back_to_the_title()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--data", files.path);
        string window = display.Do("search --sync --onlyvisible --name Bakery");
        display.Do($"windowmove --sync {window} 0 0");

        // Each step repeats its key or click until the next screen has come: one that lands too early does nothing.
        Until(() => display.Do("key space"), () => IsTitlePage(display));
        Until(() => display.Do("mousemove 568 300 click 1"), () => IsBakery(display));


        display.Do($"mousemove {StoryX + 230} {RoadY} click 1");
        Patience.Until(() => IsTitlePage(display));
        Until(() => display.Do("mousemove 568 300 click 1"), () => IsBakery(display));

        display.Start("bash", "-c", $"kill {game.Id}");
        Assert.True(game.WaitForExit(Patience.Deadline));
        string output = game.StandardOutput.ReadToEnd();
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("[Error]", output);
        Assert.Equal(2, output.Split("Ui_GameMain\tinto the bakery by Background").Length - 1);
    }

    private static void Until(System.Action act, Func<bool> hasCome) => Patience.Until(() =>
    {
        if (hasCome())
            return true;
        act();
        return false;
    });

    // The title's panel, where the bakery has its sky and the video its picture.
    private static bool IsTitlePage(VirtualDisplay display) =>
        Picture.Resembles(TitlePanel, display.ColorAt(TitlePanelX, TitlePanelY)) && !IsBakery(display);

    // The story button on the bakery's street.
    private static bool IsBakery(VirtualDisplay display) => Picture.Resembles(EnabledButton, display.ColorAt(StoryX, RoadY));
}
