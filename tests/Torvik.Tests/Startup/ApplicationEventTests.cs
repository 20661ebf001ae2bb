/*
 * Sends platform events through the running game and checks what reaches the Lua scripts, both
 * from ZelvoApplicationEvent and from ZelvoFinish, which calls a Lua function by name. The first
 * scene must be started before the scripts, as it brings the objects that the events go through.
 * The scripts leave what they received in Lua globals, and the tests read those back.
 */
namespace Torvik.Tests;

public sealed class ApplicationEventTests : StartupTest
{
    [Fact]
    public void Focus_and_pause_reach_the_scripts_and_the_back_key_its_latest_handler_unless_paused()
    {
        StartFirstScene();
        // The scripts' class takes the host class's name, so they keep the host class first.
        LuaState lua = StartLua("""
            Host = ZelvoApplicationEvent
            ZelvoApplicationEvent = { CreateByLuaComponent = function() return {
                OnApplicationFocus = function(self, focus) focused = focus end,
                OnApplicationPause = function(self, pause) paused = pause end } end }
            backs = ""
            function first() backs = backs .. "first " end
            function second() backs = backs .. "second " end
            """);
        // The class is connected by the global name that the scripts have just taken over, and the
        // step after it lets the component start before events arrive.
        Find("ZelvoApplicationEvent").AddComponent<LuaComponent>().ConnectLuaClass("ZelvoApplicationEvent");
        Step();
        Send(new PlatformEvent.FocusChanged(false), new PlatformEvent.PauseChanged(true));
        Assert.Equal((false, true), (lua.GetGlobal("focused"), lua.GetGlobal("paused")));
        Send(new PlatformEvent.FocusChanged(true), new PlatformEvent.PauseChanged(false));
        Assert.Equal((true, false), (lua.GetGlobal("focused"), lua.GetGlobal("paused")));

        // With no handler set, the key only leaves a log line.
        Back();
        Assert.Contains(logged, line => line.Contains("AAAAAAAAAAAA", StringComparison.Ordinal));
        // The second handler takes the place of the first. Of the three presses that follow, the
        // one during the pause is dropped, which leaves "second" twice and "first" not at all.
        lua.DoString("Host.instance:OnApplicationBack(first) Host.instance:OnApplicationBack(second)");
        Back();
        lua.DoString("Host.Pause(true)");
        Back();
        lua.DoString("Host.Pause(false)");
        Back();
        Assert.Equal("second second ", lua.GetGlobal("backs"));
    }

    /// <summary>
    /// A full press and release, sent separately, so that the next call is a new press.
    /// </summary>
    private void Back()
    {
        Send(new PlatformEvent.KeyChanged(Key.Escape, true));
        Send(new PlatformEvent.KeyChanged(Key.Escape, false));
    }

    [Fact]
    public void An_animation_event_calls_the_named_function_of_the_class_on_its_target_with_the_name()
    {
        StartFirstScene();
        LuaState lua = StartLua("""
            Door = { CreateByLuaComponent = function() return {
                Opened = function(self, name) called = (self.isDoor and "door " or "") .. name end, isDoor = true } end }
            """);
        // The target differs from the object that holds ZelvoFinish, and isDoor in the result
        // proves that the function got the target's own table as self.
        var door = new SceneObject("Door");
        door.AddComponent<LuaComponent>().ConnectLuaClass("Door");
        ZelvoFinish finish = new SceneObject("Clip").AddComponent<ZelvoFinish>();
        finish.objLua = door;
        finish.CallLuaFunction("Opened");
        // A name that the class does not have is passed over, so the global keeps the value of the
        // call before.
        finish.CallLuaFunction("Missing");
        Assert.Equal("door Opened", lua.GetGlobal("called"));

        // This target has a LuaComponent but no connected class, so the call ends in a log line
        // and not in an exception.
        finish.objLua = new SceneObject("Bare");
        finish.objLua.AddComponent<LuaComponent>();
        finish.CallLuaFunction("Opened");
        Assert.Contains(logged, line => line.Contains("LuaFunction ... Opened", StringComparison.Ordinal));
    }
}
