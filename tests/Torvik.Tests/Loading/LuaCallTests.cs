/*
 * Checks the calls between the loading object and its Lua scripts. The constructor starts the
 * engine, loads the scene and gives the loading object a small table of hooks, which note their
 * calls in Lua globals or answer from them. The tests call C# methods that reach those hooks
 * through the table, or set globals and read them back converted to a C# type.
 */
namespace Torvik.Tests;

public class LuaCallTests : HostTest
{
    private readonly LuaState lua;

    public LuaCallTests()
    {
        Succeed(LuaEngine.Start());
        lua = LuaEngine.mainState!;
        Load(ScreenTest.Scene);
        // Count is declared with a colon, so it notes the arguments without the table itself and
        // answers whether the table came first. The volume hook answers the global that a test
        // sets beforehand.
        ZelvoLoading.loading!.loadingLua = (LuaTable)lua.DoString("""
            calls = ""
            local hooks = {}
            function hooks:Count(...) calls = calls .. select("#", ...) .. " " return self == hooks end
            function hooks:GetSettingVolume(value) return volume end
            function hooks:SetTextSpeedFromC(value) speed = value end
            return hooks
            """)!;
    }

    [Fact]
    public void Hooks_get_the_class_table_first_and_missing_ones_are_skipped()
    {
        ZelvoLoading loading = ZelvoLoading.loading!;
        Assert.Equal(true, loading.CallLuaFunction("Count"));
        Assert.Equal(true, loading.CallLuaFunction("Count", 5));
        Assert.Equal(true, loading.CallLuaFunction("Count", null, "filter", "open"));
        Assert.Null(loading.CallLuaFunction("Missing", 5));
        // Scripts ask any loading object; the hooks are those of the game's one.
        Assert.Equal(true, lua.DoString("return ZelvoLoading.loading:CallLuaFunction('Count', 5)"));
        // The four calls that found the hook had no argument, one, three and one. The leading null
        // counts as an argument, and the missing hook adds nothing.
        Assert.Equal("0 1 3 1 ", lua.GetGlobal("calls"));

        ZelvoLoading.loading!.SetTextSpeed(2);
        ZelvoLoading.loading.SetVolume("MUSIC", 3);
        Assert.Equal(2.0, lua.GetGlobal("speed"));
    }

    [Fact]
    public void The_time_hook_runs_every_fixed_step_without_allocating()
    {
        lua.DoString("shown = 0 function ZelvoLoading.loading.loadingLua:UpdateTimeShow() shown = shown + 1 end");
        // These steps run before the measurement, so that what the first calls allocate is not
        // counted.
        Step(60);
        Assert.Equal(0, Allocations.Fewest(() => Step(60)));
        Assert.InRange((double)lua.GetGlobal("shown")!, 60, double.MaxValue);
    }

    /// <summary>
    /// Text that reads as a number counts as one, so '0.5' gives 0.5; nil and 'loud' give -1.
    /// </summary>
    [Theory]
    [InlineData("'0.5'", 0.5f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("nil", -1)]
    [InlineData("'loud'", -1)]
    public void The_volume_of_a_setting_is_what_the_scripts_answer_as_a_number(string answer, float volume)
    {
        lua.DoString($"volume = {answer}");
        Assert.Equal(volume, ZelvoLoading.loading!.VolumeCal(5));
    }

    [Fact]
    public void A_script_setting_is_read_by_its_global_name()
    {
        lua.DoString("setting = { speed = '1.5', count = 3, name = 'fast' }");
        // The dotted name is followed from the global table to its field, and the text '1.5' is
        // converted to the type asked for.
        Assert.Equal(1.5f, ZelvoLoading.GetLuaParameter<float>("setting.speed"));
        Assert.Equal(3, ZelvoLoading.GetLuaParameter<int>("setting.count"));
        Assert.Equal("fast", ZelvoLoading.GetLuaParameter<string>("setting.name"));
        // A missing field and a text that is no number both give 0 instead of an error.
        Assert.Equal(0, ZelvoLoading.GetLuaParameter<float>("setting.none"));
        Assert.Equal(0, ZelvoLoading.GetLuaParameter<int>("setting.name"));
    }
}
