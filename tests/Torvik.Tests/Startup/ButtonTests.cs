/*
 * Clicks the title page's repair, movie and download buttons and checks what each leaves behind.
 * Every test opens the title page first, and the files a button works on must be in place before
 * its click. Results are read from the data folder, the scene's objects and
 * VantleSetup.gameMainNext, which names the way into the game.
 */
namespace Torvik.Tests;

public sealed class ButtonTests : StartupTest
{
    [Fact]
    public void The_repair_asks_first_and_then_deletes_the_downloaded_and_saved_folders_only()
    {
        OpenTitlePage();
        // The folder "keep" is the control: it lies beside the four that go and must survive the
        // repair.
        foreach (string folder in new[] { "android", "ios", "MyPicture", "ChatRoom", "keep" })
            files.Write($"data/{folder}/file.txt", "x");
        Click("Ui_GameMain/Btn_R/Btn_Repair");
        Assert.NotNull(ZelvoPopup.instance);
        // The click alone only opens the question; nothing is deleted before Btn_Ok.
        Assert.True(Directory.Exists(files["data/android"]));

        Step(5);
        ZelvoPopup.instance!.OnClickButton("Btn_Ok", null);
        Assert.Null(ZelvoPopup.instance);
        foreach (string folder in new[] { "android", "ios", "MyPicture", "ChatRoom" })
            Assert.False(Directory.Exists(files[$"data/{folder}"]), folder);
        Assert.True(File.Exists(files["data/keep/file.txt"]));
    }

    [Fact]
    public void The_movie_button_replays_the_video_in_place_of_the_title_page()
    {
        // A video that waits for a tap or its end.
        files.Write("app/Resources/Prefabs/Login/VantleVideoPlayer.prefab", "components: [VantleVideo]");
        OpenTitlePage();
        // The page is held by reference, because a search by name could find a later page and hide
        // that this one is gone.
        SceneObject page = title;
        Click("Ui_GameMain/Btn_R/Btn_Movie");
        Step(3);
        Assert.False(page.Exists());
        // The tap that asked for the video, down and up within one frame, does not also skip it.
        Assert.NotNull(SceneObject.Find("VantleVideoPlayer(Clone)") ?? SceneObject.Find("VantleVideoPlayer"));
    }

    [Fact]
    public void The_download_button_stays_in_front_of_a_rebuilt_title_page_and_goes_into_the_game_by_its_own_door()
    {
        OpenTitlePage();
        // The class and the prepared flag have to be there before the gate starts, since the
        // download click is meant to go into the game.
        StartLua("Ui_GameMain = { CreateByLuaComponent = function() return {} end }");
        VantleInitalize.s_LuaPrepared = true;
        startup.StartMainPageGate();
        Step(70);
        Click("Ui_Download");

        Assert.Equal("Ui_Download", VantleSetup.gameMainNext);
        // Rebuilding the page must not add a second click handler, or one tap would be handled
        // twice.
        Assert.Single(Find("Ui_Download").GetComponents<ZelvoClick>());
    }
}
