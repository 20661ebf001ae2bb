using System.Diagnostics;

namespace Torvik.Tests;

// The online road, as ./run.sh --online gives it to a new player: the consent page with its web page, which the wheel
// scrolls, the server check and the choice of a server, the update to the later version, and in the bakery at dusk a
// card that exchanges messages with the game server over TCP.
public sealed partial class WindowTests
{
    private const int PagePictureX = 868, PagePictureY = 120;
    private static readonly Color PagePicture = new(0.561f, 0.384f, 0.498f), PagePaper = new(0.996f, 0.980f, 0.937f);
    private const int AgreeX = 708, AgreeY = 568;
    private const int ReleaseX = 568, ReleaseY = 372;
    private const int UpdateX = 453, UpdateY = 444;
    private const int ServerX = 456, ServerY = 595;

    [Fact]
    public void The_online_road_leads_from_consent_over_the_server_choice_and_the_update_to_messages_over_TCP()
    {
        files.Write("data/prefs.json", """{"ints":{"VantleVideo":1},"floats":{},"strings":{}}""");
        using var display = new VirtualDisplay();
        Process road = display.Start(Repository.PathOf("run.sh"), "--online", "--data", files["data"]);
        string window = display.PlaceGameWindow();

        Until(() => display.Do("mousemove 568 300 click 1"), () => Picture.Resembles(PagePicture, PageAt(display)));
        Until(() => display.Do("mousemove 568 370 click 5"), () => Picture.Resembles(PagePaper, PageAt(display)));
        Until(() => display.Do($"mousemove {AgreeX} {AgreeY} click 1 mousemove 1 1"),
            () => Picture.Resembles(EnabledButton, display.ColorAt(ReleaseX, ReleaseY)));
        Until(() => display.Do($"mousemove {ReleaseX} {ReleaseY} click 1 mousemove 1 1"),
            () => Picture.Resembles(EnabledButton, display.ColorAt(UpdateX, UpdateY)));
        Until(() => display.Do($"mousemove {UpdateX} {UpdateY} click 1 mousemove 1 1"), () => IsBakery(display));
        Until(() => display.Do($"mousemove {ServerX} {ServerY} click 1 mousemove 1 1"),
            () => LogFileOf(files["data"]).Contains("Recive:0,18,,3"));

        string output = display.End(road, display.Do($"getwindowpid {window}"));
        Assert.DoesNotContain("[Error]", output);
        Assert.Contains("<color=cyan>cdnUrl=http://127.0.0.1:", output);
        Assert.Contains("Ui_GameMain\tthe update is complete", output);
        Assert.Contains("Send:EchoService,echo,12,1", output);
    }

    private static Color PageAt(VirtualDisplay display) => display.ColorAt(PagePictureX, PagePictureY);

    // The game keeps writing it.
    private static string LogFileOf(string data)
    {
        string path = Path.Combine(data, "log.txt");
        if (!File.Exists(path))
            return "";
        using var log = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd();
    }
}
