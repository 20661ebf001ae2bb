/*
 * Tests the log console as a panel: opening and closing it, switching its mode, removing and
 * rebuilding it, and what Lua scripts can reach. Each test loads the console with its own level
 * and tag settings, acts through its methods, clicks or a script, and then compares ZelvoLog's
 * static state with the scene objects. Both sides are checked because nowLog and logLevel have to
 * agree with what is visible.
 */
namespace Torvik.Tests;

public sealed class LogConsolePanelTests : LogConsoleTest
{
    private const string Background = Console + "/LogBackground";
    private const string DebugButton = Console + "/ButtonFrame";

    [Fact]
    public void The_panel_opens_only_when_closed_and_closes_only_when_open()
    {
        LoadConsole("log_level: 1\nlog_tag: ALL");
        LuaTable hooks = AddLoadingObject();
        Assert.True(FindAny(DebugButton)!.activeSelf);

        // The panel is still closed, so this call must not reach the resume hook; a hook never
        // called has no counter and reads as null.
        console.LogFinish();
        Assert.Null(hooks["resumes"]);

        console.LogStart();
        // The repeated call must be ignored, so the stop counter stays at 1. It reads as 1.0
        // because Lua numbers arrive as doubles.
        console.LogStart();
        Assert.Equal((1, 1.0, false, true), (ZelvoLog.nowLog, hooks["stops"], FindAny(DebugButton)!.activeSelf, FindAny(Background)!.activeSelf));
        Assert.Equal(int.Parse(ShowHeight), FindAny<RectTransform>(Mask).rect.height);

        console.LogFinish();
        console.LogFinish();
        Assert.Equal((0, 1.0, true, false), (ZelvoLog.nowLog, hooks["resumes"], FindAny(DebugButton)!.activeSelf, FindAny(Background)!.activeSelf));
        Assert.Equal(0, FindAny<RectTransform>(Mask).rect.height);
    }

    [Fact]
    public void The_mode_button_switches_between_test_and_player_mode()
    {
        LoadConsole("log_level: 2\nlog_tag: ALL");
        console.LogStart();
        var label = Find<Text>(Options + "/Mode/Text");
        // The label names the mode that a click would switch to, not the current one.
        Assert.Equal("轉玩家模式", label.text);

        Click(Options + "/Mode");
        Assert.Equal((0, "轉測試模式"), (ZelvoLog.logLevel, label.text));
        // The line about the click is printed after the level has changed: it is missing on the
        // way into player mode and present on the way out.
        Assert.DoesNotContain("Mode (SceneObject) ", logged);

        Click(Options + "/Mode");
        // Leaving player mode sets level 1, not the 2 from the settings.
        Assert.Equal((1, "轉玩家模式"), (ZelvoLog.logLevel, label.text));
        Assert.Contains("Mode (SceneObject) ", shown);
        Assert.NotNull(FindAny(Options + "/Orlen"));
    }

    [Fact]
    public void Player_mode_takes_the_console_away_until_the_scripts_bring_it_back()
    {
        LoadConsole("log_level: 0\nlog_tag: NONE");
        Assert.Equal((null, null, false), (FindAny(Background), FindAny(DebugButton), FindAny(Console)!.activeSelf));
        ZelvoLog.print("Login", "unseen");

        // With this server name the rebuild has no effect; with S1 below it succeeds.
        Save2DB.serverName = "Beta";
        console.RecreateZelvoLog();
        Assert.False(FindAny(Console)!.activeSelf);

        Save2DB.serverName = "S1";
        console.RecreateZelvoLog();
        // Calling it again must not add a second set of parts, which the child count of 2
        // confirms.
        console.RecreateZelvoLog();
        ZelvoLog.print("Login", "seen");
        Step();

        // The line passes although the settings said level 0 and tag NONE, so the rebuild
        // overrides both.
        Assert.Equal((1, "seen \n"), (ZelvoLog.logLevel, shown));
        Assert.DoesNotContain("unseen ", logged);
        Assert.Equal(2, FindAny(Console)!.transform.childCount);
        Click(DebugButton + "/Button");
        Assert.Equal((1, true), (ZelvoLog.nowLog, FindAny(Background)!.activeSelf));
        Click(Mask + "/Back");
        Assert.Equal((0, false), (ZelvoLog.nowLog, FindAny(Background)!.activeSelf));
    }

    [Fact]
    public void Scripts_see_the_console_and_the_frame_rate_switch_but_not_the_filter()
    {
        LoadConsole("log_level: 1\nlog_tag: ALL");
        Succeed(LuaEngine.Start());

        // Scripts may write nowLog and logLevel and call LogStart, whereas unregistered members
        // read as nil. That makes both comparisons true.
        Assert.Equal("open 7 true true", LuaEngine.mainState!.DoString("""
            ZelvoLog.nowLog = 0
            ZelvoLog.instance:LogStart()
            ZelvoLog.logLevel = 7
            FPSDisplay.ActiveDemo(true)
            return (ZelvoLog.nowLog == 1 and "open " or "closed ") .. ZelvoLog.logLevel
              .. " " .. tostring(ZelvoLog.DoPrint == nil) .. " " .. tostring(ZelvoLog.EditLogFrame == nil)
            """));
    }
}
