using System.Diagnostics;

namespace Torvik.Tests;

// The loading tour in the real window: the screens come one after the other, each with colours of its own where the
// others have different ones.
public sealed partial class WindowTests
{
    private static readonly Color Cloud = new(1, 0.98f, 0.96f);
    private static readonly Color DawnSky = new(0.6f, 0.82f, 0.89f);
    private static readonly Color Awning = new(0.72f, 0.33f, 0.24f);

    [Fact]
    public void The_loading_tour_shows_the_full_screen_and_then_the_role_cards_in_the_real_window()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--data", files.path, "--scene", "LoadingTour");
        display.PlaceGameWindow();

        // The curtain has parted to the edges, over the street at dawn and the dark notice strip.
        Patience.Until(() => Picture.Resembles(Cloud, display.ColorAt(8, 320)) && Picture.Resembles(DawnSky, display.ColorAt(568, 40))
            && display.ColorAt(568, 620).r < 0.5f);
        // The awning stands over the role cards.
        Patience.Until(() => Picture.Resembles(Awning, display.ColorAt(568, 10)));

        Assert.DoesNotContain("[Error]", display.End(game));
    }

    [Fact]
    public void The_widgets_screen_opens_its_popup_over_a_blurred_screen_and_closes_it_in_the_real_window()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--data", files.path, "--scene", "Widgets");
        display.PlaceGameWindow();

        // Between two cards of the effects tab the town shows, until the popup stands over it.
        Until(() => display.Do("mousemove 711 40 click 1 mousemove 1 1"), () => Picture.Resembles(EnabledButton, display.ColorAt(567, 480)));
        Until(() => display.Do("mousemove 567 480 click 1 mousemove 1 1"), () => Picture.Resembles(Paper, display.ColorAt(384, 300)));
        Until(() => display.Do("mousemove 567 412 click 1 mousemove 1 1"), () => !Picture.Resembles(Paper, display.ColorAt(384, 300)));

        string output = display.End(game);
        Assert.Contains("Ui_Widgets\tthe widgets are out", output);
        Assert.DoesNotContain("[Error]", output);
    }
}
