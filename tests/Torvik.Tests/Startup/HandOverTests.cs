/*
 * Covers the moment when the Lua scripts take over from the startup code: the title page gets its
 * Lua class, and the persistent objects are set up and told the saved volumes. Each test opens a
 * scene, starts the scripts and then triggers the hand-over, by a tap or by running
 * InitalDontDestory to its end. The scripts count starts and record pushed values in globals,
 * which the tests compare. The hooks must be assigned to the loading object before the set-up
 * runs, or the pushes would have nowhere to arrive.
 */
namespace Torvik.Tests;

public sealed class HandOverTests : StartupTest
{
    /// <summary>
    /// The volume entries end in a space and the text speed, pushed last, does not, so the whole
    /// record compares as one string and shows order and repeats as well.
    /// </summary>
    private const string Scripts = """
        starts = 0
        Ui_GameMain = { CreateByLuaComponent = function() return { Start = function(self) starts = starts + 1 end } end }
        ZelvoAudio = { CreateByLuaComponent = function() return {} end }
        ZelvoApplicationEvent = { CreateByLuaComponent = function() return {
            OnApplicationFocus = function(self, focus) focused = focus end,
            OnApplicationPause = function(self, pause) paused = pause end } end }
        pushed = ""
        hooks = {
            SetVolumeFromC = function(self, mode, value) pushed = pushed .. mode .. "=" .. value .. " " end,
            SetTextSpeedFromC = function(self, value) pushed = pushed .. "TEXT=" .. value end,
        }
        """;

    [Fact]
    public void A_tap_once_Lua_runs_gives_the_title_its_class_and_a_rebuilt_page_starts_the_class_again()
    {
        OpenTitlePage();
        LuaState lua = StartLua(Scripts);
        // The tap gives the title its class only with this flag set, and the preferences must be
        // saved before the tap that reads them.
        VantleInitalize.s_LuaPrepared = true;
        Preferences.SetInt("AgreePrivacy", 1);
        Preferences.SetString("RoleTitle", "Role05");
        Click("Ui_GameMain/Background");

        Assert.Equal("Background", VantleSetup.gameMainNext);
        Assert.Equal(["Role05"], VantleSetup.titleCall);
        Assert.False(startup.m_ObjWelcome!.activeSelf);
        Assert.False(startup.m_ObjBackground!.GetComponent<ZelvoClick>()!.enabled);
        Assert.Equal("Ui_GameMain", title.GetComponent<LuaComponent_Update_Fixed>()!.luaClassName);
        // Connecting the class does not yet run its Start; that comes with the next frame.
        Step();
        Assert.Equal(1.0, lua.GetGlobal("starts"));

        // The scripts bring the tap-to-start back; a second tap, once the click lock is over and well inside the old
        // one-second debounce, finds the class there and starts it again.
        startup.OpenTapToStart();
        Assert.True(startup.m_ObjWelcome.activeSelf);
        Step(ZelvoClick.waitForUpdate);
        Click("Ui_GameMain/Background");
        Assert.Equal(2.0, lua.GetGlobal("starts"));
    }

    /// <summary>
    /// With nothing saved the volumes are 10 and the text speed 5 unless a global says otherwise.
    /// The text '4' counts as 4, while 7.5 is no whole number and becomes 0.
    /// </summary>
    [Theory]
    [InlineData("", 10, 10, 10, 5)]
    [InlineData("BASE_TEXTSPEED_DEFAULT = 3", 10, 10, 10, 3)]
    [InlineData("BASE_MUSIC_DEFAULT = 7.5 BASE_VOICE_DEFAULT = '4'", 0, 10, 4, 5)]
    public void The_persistent_objects_push_the_saved_volumes_or_the_scripts_defaults(
        string globals, int music, int sound, int voice, int textSpeed)
    {
        StartFirstScene();
        LuaState lua = StartLua(Scripts + globals);
        ZelvoLoading.loading!.loadingLua = (LuaTable)lua.GetGlobal("hooks")!;
        RunToEnd(VantleInitalize.InitalDontDestory());

        Assert.Equal($"MUSIC={music} SOUND={sound} VOICE={voice} TEXT={textSpeed}", lua.GetGlobal("pushed"));
        Assert.True(VantleInitalize.s_DontDestroyPrepared);
        Assert.Equal("ZelvoApplicationEvent", Find("ZelvoApplicationEvent").GetComponent<LuaComponent>()!.luaClassName);
        // Without the audio root's template the game goes on silent.
        AssertErrors("has no CallReloadMsg");
    }

    [Fact]
    public void A_switched_off_sound_is_pushed_as_0_and_the_set_up_runs_once()
    {
        StartFirstScene();
        LuaState lua = StartLua(Scripts);
        ZelvoLoading.loading!.loadingLua = (LuaTable)lua.GetGlobal("hooks")!;
        // The switch wins over the saved 15, while the music keeps its own 12.
        Preferences.SetInt("IsSound", 0);
        Preferences.SetFloat("SoundValue", 15);
        Preferences.SetFloat("MusicValue", 12);
        RunToEnd(VantleInitalize.InitalDontDestory());
        // The second run must push nothing and add no component; otherwise the record would hold
        // every value twice.
        RunToEnd(VantleInitalize.InitalDontDestory());

        Assert.Equal("MUSIC=12 SOUND=0 VOICE=10 TEXT=5", lua.GetGlobal("pushed"));
        Assert.Single(Find("ZelvoApplicationEvent").GetComponents<LuaComponent>());
        AssertErrors("has no CallReloadMsg");
    }

    /// <summary>
    /// Steps with zero seconds, so frames pass and the routine moves on without game time
    /// advancing.
    /// </summary>
    private void RunToEnd(System.Collections.IEnumerator steps)
    {
        Routine routine = TaskManager.instance!.StartRoutine(steps);
        Patience.Until(() =>
        {
            Step(seconds: 0);
            return routine.isDone;
        });
    }
}
