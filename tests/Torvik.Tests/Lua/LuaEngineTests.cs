namespace Torvik.Tests;

public sealed class LuaEngineTests : ContentTest
{
    private const string Recorder = """
        calls = ""
        Recorder = { CreateByLuaComponent = function() return setmetatable({}, { __index = function(_, name)
          return function() calls = calls .. name .. " " end
        end }) end }
        """;

    private static object? Evaluate(string code) => LuaEngine.instance!.CallLuaString<object>(code);

    [Fact]
    public void Lua_starts_once_and_is_out_of_reach_until_then()
    {
        LuaEngine.DoFile("Nothing.yet");
        Task start = LuaEngine.Start();
        Assert.False(start.finish || LuaEngine.instance!.inited);
        Assert.Throws<InvalidOperationException>(() => LuaEngine.DoFile("Too.early"));

        Succeed(start);
        Assert.True(LuaEngine.instance!.inited);
        Assert.Empty(((LuaTable)LuaEngine.GetGlobalObject("__LuaDelegate")!).Pairs());
        AssertFailed(LuaEngine.Start(), "started already");
    }

    [Fact]
    public void A_failing_registration_fails_the_start()
    {
        BindCustom.GetBindList()[5] = new LuaClass(typeof(Oven), except: "Defrost").Register;

        AssertFailed(Finish(LuaEngine.Start()), "no public member 'Defrost'");
        AssertErrors("no public member 'Defrost'");
        Assert.Null(LuaEngine.mainState);
    }

    [Fact]
    public void Quitting_during_the_registration_cancels_the_start()
    {
        Task start = LuaEngine.Start();
        Quit();
        AssertFailed(start, "destroyed", Task.ErrorCode.Cancel);
    }

    [Fact]
    public void Chunks_come_from_loaded_bundles_only()
    {
        files.Write("content/Assets/_Assets/Lua/Shop/Prices.lua", "\uFEFFloads = (loads or 0) + 1\nreturn { bun = 3 }");
        files.Write("content/Assets/_Assets/Lua/Burnt.lua", "local oven\n\nreturn oven.heat");
        files.Write("content/Assets/_Assets/Lua/Typo.lua", "if then");
        InstallBuiltIn();
        Succeed(LuaEngine.Start());
        LuaEngine.DoFile("Assets/_Assets/Lua/AppDelegate");
        AssertErrors("'Assets/_Assets/Lua/AppDelegate' was not found");

        Succeed(AssetManager.LoadAssetBundle("lua"));
        Assert.Equal(3.0, Evaluate("require 'Assets._Assets.Lua.Shop.Prices' return require('Assets._Assets.Lua.Shop.Prices').bun"));
        Assert.Equal(2.0, Evaluate("dofile 'Assets/_Assets/Lua/Shop/Prices' return loads"));
        Assert.Contains("Typo:1:", Assert.Throws<LuaException>(() => LuaEngine.DoFile("Assets/_Assets/Lua/Typo")).Message);

        LuaEngine.DoFile("Assets/_Assets/Lua/Burnt");
        Evaluate("require 'Assets/_Assets/Lua/Typo'");
        Evaluate("require 'Nowhere'");
        AssertErrors("Assets/_Assets/Lua/Burnt:3: attempt to index", "Typo:1:", "module 'Nowhere' not found");
    }

    [Fact]
    public void Pushed_loaders_are_kept_but_never_asked()
    {
        InstallBuiltIn();
        Succeed(LuaEngine.Start());
        Assert.False(LuaLoaderHelper.PushLuaLoader("") || LuaLoaderHelper.PushLuaLoader("lua"));
        LuaLoaderHelper.PopLuaLoader();
        LuaEngine.PushLuaLoader(null);
        AssertErrors("Invalid AssetBundle name", "Can not find AssetBundle lua", "Loader is invalid");

        Succeed(AssetManager.LoadAssetBundle("lua"));
        Assert.True(LuaLoaderHelper.PushLuaLoader("lua"));
        LuaEngine.PushLuaLoader(_ => "error('asked')"u8.ToArray());
        LuaEngine.DoFile("Assets/_Assets/Lua/AppDelegate");
        Assert.Equal(true, LuaEngine.GetGlobalObject("isStarted"));
    }

    [Fact]
    public void The_host_reads_globals_as_its_own_values()
    {
        Succeed(LuaEngine.Start());
        Evaluate("Shop = { name = '云朵', hours = { open = 7 }, Greet = print, owner = Torvik.ZorpaManager.gameObject }");

        Assert.Equal(
            ["云朵", 7.0, ZorpaManager.gameObject, null, null],
            "Shop.name Shop.hours.open Shop.owner Shop.name.len Cafe.name".Split(' ').Select(LuaEngine.GetGlobalObject));
        Assert.IsType<LuaFunction>(LuaEngine.GetGlobalObject("Shop.Greet"));
        Assert.Null(LuaEngine.instance!.CallLuaString<string>("return Undefined"));
        Assert.Throws<InvalidCastException>(() => LuaEngine.instance.CallLuaString<string>("return 7"));
        Assert.Throws<LuaException>(() => Evaluate("return ("));
    }

    [Fact]
    public void Other_threads_are_refused()
    {
        Succeed(LuaEngine.Start());
        var function = (LuaFunction)Evaluate("return function() wasCalled = true end")!;
        Exception? refusal = null;
        var thread = new Thread(() => refusal = Record.Exception(() => function.Call()));
        thread.Start();
        thread.Join();

        Assert.IsType<InvalidOperationException>(refusal);
        Assert.Null(Evaluate("return wasCalled"));
    }

    [Fact]
    public void Each_change_of_the_stack_is_reported_once()
    {
        Succeed(LuaEngine.Start());
        LuaStack stack = LuaEngine.mainState!.stack;
        stack.Push(true);
        stack.Push("bun");
        Step(3);
        LuaDebugHelper.StackDump(stack, "left");
        stack.Pop<string>();
        Step(3);

        AssertErrors("Some function not remove temp value(string) from lua stack. You should fix it.", "value(boolean)");
        Assert.Contains("[left]total in stack 2\nstring: 'bun'\nboolean true", logged);
    }

    [Fact]
    public void A_script_may_destroy_the_engine_that_runs_it()
    {
        Succeed(LuaEngine.Start());
        LuaState state = LuaEngine.mainState!;
        var table = (LuaTable)Evaluate("return { 1 }")!;

        Assert.Equal("(1, 1)", Evaluate("Engine.Object.DestroyImmediate(Torvik.ZorpaManager.gameObject) return tostring(Engine.Vector2.one)"));
        Assert.True(state.isClosed);
        Assert.Equal((null, null, 0), (LuaEngine.mainState, table[1], table.length));
        Step();
    }

    [Fact]
    public void Components_that_came_before_Lua_connect_once_it_is_enabled()
    {
        Load("""
            - {name: Early, components: [LuaComponent_Update: {_luaClassName: Recorder}]}
            - {name: Removed, components: [LuaComponent: {_luaClassName: Recorder}]}
            - {name: Unnamed, components: [LuaComponent]}
            """);
        Object.Destroy(Find<LuaComponent>("Removed"));
        Succeed(LuaEngine.Start());
        Evaluate(Recorder);
        Step();
        Assert.Equal("", Evaluate("return calls"));

        LuaEngine.enableLuaComponent = true;
        Step(2);
        Assert.Equal("Awake Start Update ", Evaluate("local taken = calls; calls = ''; return taken"));

        Object.DestroyImmediate(Find("Early"));
        Find<LuaComponent>("Unnamed").ConnectLuaClass("Recorder");
        Step(2);
        Assert.Equal("OnDisable OnDestroy Awake Start ", Evaluate("return calls"));
    }

    [Fact]
    public void Kept_objects_can_still_run_their_scripts_at_the_end()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        Evaluate("""
            Diary = { CreateByLuaComponent = function() return { OnDestroy = function() print("saved") end } end }
            local diary = Engine.SceneObject()
            diary:AddComponent(Torvik.LuaComponent):ConnectLuaClass("Diary")
            Engine.Object.DontDestroyOnLoad(diary)
            """);

        Quit();
        Assert.Contains("saved", logged);
    }

    [Fact]
    public void A_component_is_found_by_its_class_or_a_base_class()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        Evaluate("""
            Bun = { CreateByLuaComponent = function() return { __fullname = "Bun", __parents = { Pastry = true } } end }
            Pastry = { CreateByLuaComponent = function() return { __fullname = "Pastry" } end }
            """);
        Load("- {name: Dish, components: [LuaComponent, LuaComponent: {_luaClassName: Bun}, LuaComponent: {_luaClassName: Pastry}]}");

        LuaComponent[] all = Find("Dish").GetComponents<LuaComponent>();
        Assert.Equal([all[0], all[1], all[1], null], new[] { "", "Bun", "Pastry", "Cake" }.Select(name => LuaComponent.Find(Find("Dish"), name)));
    }
}
