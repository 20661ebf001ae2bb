/*
 * Runs the shared objects of the DontDestroy scene frame by frame and checks the state they reach.
 * Each test calls LoadSharedObjects before it uses the loading object, the console or the popup.
 * SecondsWhile then drives the waits: it steps game time until a state changes, fails if that
 * takes too long, and returns the time so that a test can bound an animation's length.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

// The sample's shared objects at work, without Lua: the screens' own animations drive the loading object, and the
// console and the popup answer clicks where their templates put the buttons.
public sealed partial class LoadingTemplateTests
{
    /// <summary>
    /// Read anew from the static field at each use, so it gives the instance only once the scene
    /// has been loaded.
    /// </summary>
    private ZelvoLoading loading => ZelvoLoading.loading!;

    [Fact]
    public void The_full_screen_opens_closes_after_its_bar_and_opens_again()
    {
        LoadSharedObjects();
        // The second round starts from what the first left behind, so a flag or animator value
        // that was not reset shows up here.
        for (int round = 0; round < 2; round++)
        {
            // With frames of 0.02 s, the range below lets the opening take 38 to 42 frames, that
            // is 0.76 to 0.84 s.
            loading.Begin("full", "Tour");
            // Its opening ends with the event that reports it open.
            Assert.InRange(SecondsWhile(() => ZelvoLoading.isLoad == 1), 0.75, 0.85);
            Assert.True(loading.isFullAnimeMiddle);

            loading.End("Tour", null);
            SecondsWhile(() => loading.isBarStart);
            Assert.Equal(1, loading.FullObj!.GetComponent<Animator>()!.GetInteger("LoadingFin"));
            Assert.InRange(SecondsWhile(() => loading.status != ENDING), 0.6, 0.7);
            Assert.False(loading.FullObj.activeSelf);
        }
    }

    [Fact]
    public void The_ship_waits_over_the_town_until_its_bar_has_passed_sixty_percent()
    {
        LoadSharedObjects();
        loading.Begin("ship", "Tour");
        loading.ShipObj!.SetActive(true);
        Animator flight = loading.ShipObj.GetComponent<Animator>()!;
        SecondsWhile(() => flight.enabled);
        Assert.Equal((0, 0f), (ZelvoLoading.isLoad, ((RectTransform)loading.ShipObj.transform.Find("Ship")!).anchoredPosition.x));

        // Waiting for the scripts, the ship stays where it is.
        Step(100);
        Assert.False(flight.enabled);
        // No Lua runs here, so the test itself sets the step that lets the ship go on.
        loading.shipStep = 4;
        loading.End("Tour", null);
        SecondsWhile(() => loading.status != ENDING, limit: 10);
        Assert.True(loading.shipBarNow > 240);
        Assert.False(loading.ShipObj.activeSelf);
    }

    [Fact]
    public void The_debug_button_opens_the_console_and_its_close_button_closes_it()
    {
        // The line is appended so that the packed settings stay, and they are read again before
        // the scene loads, so its objects start with the new level.
        files.Write("app/Resources/Setting/Setting.txt", File.ReadAllText(files["app/Resources/Setting/Setting.txt"]) + "\nlog_level: 1\n");
        Assert.True(Setting.Load());
        LoadSharedObjects();

        Click("ZelvoLog/ButtonFrame/Button");
        SceneObject panel = Find("ZelvoLog/LogBackground");
        Assert.Equal(1, ZelvoLog.nowLog);
        Step(5);
        Click("ZelvoLog/LogBackground/LogMask/Back");
        Assert.Equal((0, false), (ZelvoLog.nowLog, panel.activeSelf));
    }

    [Fact]
    public void The_popup_opens_in_front_of_the_screens_and_its_buttons_answer_once_it_is_up()
    {
        LoadSharedObjects();
        loading.Begin("block", "Tour");
        ZelvoPopup.OpenGui(new Dictionary<string, string> { ["title"] = "今日出炉", ["buttonOk"] = "好的", ["funOkName"] = "Destroy" });
        // The panel's name is known only after OpenGui, so the path is built from the live object.
        string button = $"CanvasOverlayForever/{ZelvoPopup.instance!.panelObj!.name}/Ui_PopupCShape/BtnList/Btn_Ok";
        Step(30);

        Assert.True(ZelvoClick.isOpenCPopUp);
        Click(button);
        Assert.Null(ZelvoPopup.instance);
    }

    private void LoadSharedObjects()
    {
        SceneManager.LoadSceneNow("DontDestroy");
        Step();
    }

    /// <summary>Runs frames of 0.02 s while a condition holds, and says how long that was.</summary>
    private double SecondsWhile(Func<bool> condition, double limit = 3)
    {
        // Time counts in whole frames, and a condition that is false from the start gives 0. The
        // limit is checked before each step, so a stuck screen fails the test instead of looping
        // forever.
        double seconds = 0;
        while (condition())
        {
            Assert.True(seconds < limit, "The screen got stuck.");
            Step();
            seconds += FrameLength;
        }
        return seconds;
    }
}
