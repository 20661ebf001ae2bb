/*
 * Follows a soft reset from the call to the empty scene and back to the title page. The tests
 * first put the loading object and the click lock into a used state, then step frames and check
 * that the reset has cleared it. ZelvoLoading.fileReloadAsk shows the progress: 2 right after the
 * call, 3 while loads are outstanding and 0 at the end.
 */
namespace Torvik.Tests;

public sealed class SoftResetTests : StartupTest
{
    /// <summary>
    /// Each hook adds its word and a space to the global text steps, so one comparison covers both
    /// the order and the number of calls.
    /// </summary>
    private const string Hooks = """
        steps = ""
        local function note(word) return function(self) steps = steps .. word .. " " end end
        hooks = {
            ResetGameFirst = note("first"), ResetSkeletalCanvas = note("skeletal"),
            ResetBeforeLoadScene = note("before"), ResetUiManagement = note("ui"),
        }
        """;

    [Fact]
    public void A_reset_runs_the_scripts_hooks_in_order_loads_the_empty_scene_and_calls_back_last()
    {
        OpenTitlePage();
        LuaState lua = StartLua(Hooks + "function back() steps = steps .. 'back' end");
        ZelvoLoading loading = ZelvoLoading.loading!;
        loading.loadingLua = (LuaTable)lua.GetGlobal("hooks")!;
        loading.SetChangeMusic("Tune", 100);
        loading.listOpen.Add("Open");
        ZelvoClick.isStopClick = true;

        ZelvoLoading.ResetGame((LuaFunction)lua.GetGlobal("back")!);
        Assert.Equal(2, ZelvoLoading.fileReloadAsk);
        // While the reset is under way a new load is turned down with null.
        Assert.Null(ZelvoLoading.LoadFileAsync("Any", "Other", 0));
        Step(30);

        Assert.Equal("first skeletal before ui back", lua.GetGlobal("steps"));
        Assert.Equal("WaitReset", SceneManager.activeScene.name);
        Assert.Equal((0, 0, false), (ZelvoLoading.fileReloadAsk, loading.listOpen.Count, ZelvoClick.isStopClick));
        Assert.Null(loading.changeMusic);
        Assert.True(loading.ResetBlack!.gameObject.activeSelf);
        Assert.Equal(1, loading.ResetBlack.color.a);
        Assert.DoesNotContain(logged, line => line.Contains("尚有檔案嘗試下載中", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reset_waits_for_the_loads_in_flight_and_completes_without_hooks_or_callback()
    {
        OpenTitlePage();
        // No real load stands behind this count, so the reset can go on only when the test sets it
        // back to 0.
        ZelvoLoading.nowLoadingFilesNum = 3;
        ZelvoClick.isStopClick = true;
        Routine reset = ZelvoLoading.loading!.StartRoutine(ZelvoLoading.ResetGameExe(null));
        // The reset above is over within 30 steps, so being unfinished after 40 is due to the
        // count.
        Step(40);
        Assert.False(reset.isDone);
        Assert.Equal(3, ZelvoLoading.fileReloadAsk);
        Assert.Contains(logged, line => line.Contains("尚有檔案嘗試下載中", StringComparison.Ordinal));

        ZelvoLoading.nowLoadingFilesNum = 0;
        Step(2);
        Assert.True(reset.isDone);
        Assert.Equal((0, false), (ZelvoLoading.fileReloadAsk, ZelvoClick.isStopClick));
    }

    [Fact]
    public void The_first_scene_after_a_reset_brings_back_the_title_page()
    {
        OpenTitlePage();
        ZelvoLoading.ResetGame(null);
        Step(30);
        StartFirstScene();
        Step(2);
        Assert.True(title.Exists());
        Assert.False(ZelvoLoading.loading!.ResetBlack!.gameObject.activeSelf);
    }
}
