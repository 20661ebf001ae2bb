/*
 * Drives the built program from outside, as a process of its own, and judges it by what it shows
 * and leaves behind: pixels, console output, files and exit code. The first test clicks in a
 * running window and polls for the colours that must follow, since the program draws in its own
 * time. The other two start runs that end by themselves, and look at the results only after the
 * exit.
 */
using System.Diagnostics;

namespace Torvik.Tests;

/// <summary>Runs the program and the sample that test.sh has built.</summary>
public sealed partial class WindowTests : IDisposable
{
    private static readonly string Game = Repository.PathOf("build/bin/torvik");
    private static readonly Color Paper = new(1, 0.98f, 0.94f);
    private static readonly Color EnabledButton = new(0.91f, 0.47f, 0.35f);

    /// <summary>
    /// xUnit creates a new instance for each test and each row of the theory, so none meets the
    /// files of another.
    /// </summary>
    private readonly TempFolder files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void A_script_handles_clicks_in_the_real_window_also_after_a_resize_and_moves_the_airship()
    {
        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--data", files.path, "--scene", "Main");
        string window = display.PlaceGameWindow();
        // Clicking before the button is drawn could miss the scene altogether.
        Patience.Until(() => Picture.Resembles(EnabledButton, display.ColorAt(895, 520)));

        display.Do("mousemove 975 520 click 1");
        Patience.Until(() => display.ColorAt(1070, 470).r < 0.6f);

        display.Do($"windowsize --sync {window} 1420 800");
        // The range leaves out Paper, whose red is 1, so the wait for Paper at this same point can
        // only end through a change after the click.
        Patience.Until(() => display.ColorAt(1340, 590).r is > 0.3f and < 0.6f);
        display.Do("mousemove 710 550 click 1");
        Patience.Until(() => Picture.Resembles(Paper, display.ColorAt(1340, 590)));
        Patience.Until(() => display.ColorAt(335, 130).r < 0.75f);

        // The log console says that it has come, the start-up what it loads; nothing goes wrong.
        string output = display.End(game);
        string[] lines = output.Split('\n');
        Assert.True(Array.IndexOf(lines, "ZelvoLog Awake") < Array.IndexOf(lines, "ZelvoLog Start"));
        Assert.Contains("Ui_Bakery\tthe bakery is open", lines);
        Assert.DoesNotContain("[Error]", output);
        Assert.True(File.Exists(files["prefs.json"]));
    }

    [Fact]
    public void The_options_choose_scene_size_length_and_screenshot()
    {
        files.Write("app/Resources/Quarters.png", Picture.Png(100, "rg", "bw"));
        files.Write("app/Resources/View.target", "size: [64, 64]");
        // The sprite reaches the screen only by way of View.target: the camera draws into it and
        // the canvas shows it.
        files.Write("app/Scenes/Other.scene", """
            objects:
              - {name: Camera, components: [Camera: {orthographicSize: 1, targetTexture: View.target}]}
              - {name: Sprite, components: [SpriteRenderer: {sprite: Quarters.png}]}
              - {name: Canvas, components: [Canvas, RawImage: {texture: View.target}]}
            """);

        using var display = new VirtualDisplay();
        Process game = display.Start(Game, "--app", files["app"], "--data", files["data"], "--scene", "Other",
            "--size", "320x200", "--frames", "3", "--screenshot", files["last.png"]);
        Assert.True(game.WaitForExit(Patience.Deadline));

        Texture2D last = Texture2D.FromBytes(File.ReadAllBytes(files["last.png"]))!;
        Assert.Equal((0, 320, 200), (game.ExitCode, last.width, last.height));
        // The points are the centres of two opposite quarters of 320x200: 80 is 320/4 and 150 is
        // 200*3/4. A picture mirrored along either axis would show green or blue there and fail.
        new Picture(last).AssertAt(80, 150, Color.red);
        new Picture(last).AssertAt(240, 50, Color.white);
    }

    [Theory]
    [InlineData(false, "--frames", "1", "no display")]
    [InlineData(true, "--app", "nowhere", "no application folder")]
    [InlineData(true, "--scene", "Nowhere", "Nowhere.scene: there is no such file")]
    public void What_keeps_the_game_from_starting_is_one_line(bool hasDisplay, string option, string value, string complaint)
    {
        using VirtualDisplay? display = hasDisplay ? new VirtualDisplay() : null;
        string[] arguments = ["--data", files.path, option, value];
        Process game = display?.Start(Game, arguments) ?? VirtualDisplay.StartOn(null, Game, arguments);

        Assert.True(game.WaitForExit(Patience.Deadline));
        Assert.Equal(1, game.ExitCode);
        // Single makes a second line on the error stream, such as a stack trace, fail the test.
        Assert.Contains(complaint, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }
}
