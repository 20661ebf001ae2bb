using System.Diagnostics;

namespace Torvik.Tests;

// The main road in the real window, as a player walks it from a first start: the welcome video, which a key ends, the
// title page, a tap into the bakery, the episode of its story button to its last line, and by a soft reset back to the
// title page, from where a tap leads into the bakery again.
public sealed partial class WindowTests
{
    private const int TitlePanelX = 320, TitlePanelY = 50;
    private const int StoryX = 60, RoadY = 598;
    private const int NextX = 880, NextY = 590;

    [Fact]
    public void The_road_leads_from_the_video_over_the_title_page_into_the_bakery_through_its_episode_and_back_to_the_title()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--data", files.path);
        string window = display.Do("search --sync --onlyvisible --name Bakery");
        display.Do($"windowmove --sync {window} 0 0");

        // Each step repeats its key or click until the next screen has come: one that lands too early does nothing.
        Until(() => display.Do("key space"), () => IsTitlePage(display));
        Until(() => display.Do("mousemove 568 300 click 1"), () => IsBakery(display));

        Until(() => display.Do($"mousemove {StoryX + 40} {RoadY} click 1"), () => Picture.Resembles(EnabledButton, display.ColorAt(NextX, NextY)));
        Until(() => display.Do($"mousemove {NextX + 30} {NextY} click 1"), () => !Picture.Resembles(EnabledButton, display.ColorAt(NextX, NextY)));
        Assert.True(IsBakery(display));

        display.Do($"mousemove {StoryX + 230} {RoadY} click 1");
        Patience.Until(() => IsTitlePage(display));
        Until(() => display.Do("mousemove 568 300 click 1"), () => IsBakery(display));

        display.Start("bash", "-c", $"kill {game.Id}");
        Assert.True(game.WaitForExit(Patience.Deadline));
        string output = game.StandardOutput.ReadToEnd();
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("[Error]", output);
        Assert.Contains("Ui_Bakery\tthe episode has ended", output);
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
        Picture.Resembles(Paper, display.ColorAt(TitlePanelX, TitlePanelY)) && !IsBakery(display);

    // The story button on the bakery's street.
    private static bool IsBakery(VirtualDisplay display) => Picture.Resembles(EnabledButton, display.ColorAt(StoryX, RoadY));
}
