/*
 * Checks three diagnostic aids on a test host: the ZelvoDebug inspector, the FPSDisplay label and
 * the LogManager file logger. The inspector test hands over Lua globals and a Lua-backed
 * component, then compares the whole output text. The display test loads a scene and lets frames
 * run before it reads the label. The logger tests write through Log and read the file back; one of
 * them relies on LogManager's static level and path still being at their defaults when it begins.
 */
namespace Torvik.Tests;

public sealed class DiagnosticsTests : HostTest
{
    [Fact]
    public void The_inspector_renders_globals_and_the_variables_of_a_lua_class()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        LuaState lua = LuaEngine.mainState!;
        // The globals give a number, a table and a .NET array, each of which is rendered
        // differently. The new RectTransform is 100 by 100 about its centre, so its corners lie at
        // plus and minus 50.
        lua.DoString("""
            bun = 3
            shop = { name = "Bakery" }
            local holder = Engine.SceneObject("Holder")
            holder:AddComponent(Engine.RectTransform)
            corners = holder.transform:GetWorldCorners()
            Baker = { CreateByLuaComponent = function() return { flour = 2 } end }
            """);
        ZelvoLoading.loading = new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
        // The inspector passes a table to this hook with its filter and open settings. Echoing
        // them shows what arrived; settings not yet assigned arrive as nil.
        ZelvoLoading.loading.loadingLua = (LuaTable)lua.DoString("""
            return { GetLuaParameters = function(self, t, filter, open)
              return "  " .. tostring(t.name or t.flour) .. " " .. tostring(filter) .. " " .. tostring(open) .. "\n"
            end }
            """)!;
        var target = new SceneObject("Target");
        target.AddComponent<LuaComponent>().ConnectLuaClass("Baker");
        var inspector = new SceneObject("Inspector").AddComponent<ZelvoDebug>();
        // Empty and null names are skipped, while an unknown global still gets a line that reads
        // null.
        inspector.staticParam = ["bun", "", null, "nothing", "shop", "corners"];
        inspector.GetParameters();

        Assert.Equal($"""
            bun: 3 / Double
            nothing: null
            shop: {lua.DoString("return shop")} / LuaTable
              Bakery nil nil
            corners: {typeof(Vector3[])} / Vector3[]
                   0 : (-50, -50, 0) / Vector3
                   1 : (-50, 50, 0) / Vector3
                   2 : (50, 50, 0) / Vector3
                   3 : (50, -50, 0) / Vector3


            """, inspector.paramContent);

        inspector.targetObject = target;
        // The target has to be set before its components are collected. Index 1 then selects
        // Baker, whereas index 0 further down shows no component.
        inspector.GetTargetCom();
        (inspector.staticParam, inspector.luaIndex, inspector.paramFilter, inspector.paramOpenTable) = ([], 1, "fl", "open");
        inspector.GetParameters();
        Assert.Equal("------------Baker------------\n\n  2 fl open\n", inspector.paramContent);

        (inspector.staticParam, inspector.luaIndex, inspector.luaStr, inspector.isUpdate) = (["bun"], 0, "free text", true);
        lua.DoString("bun = 4");
        // GetParameters is not called here: with isUpdate set, the frame itself renders the new
        // value 4, and luaStr ends the text.
        Step();
        Assert.Equal("bun: 4 / Double\n\nfree text", inspector.paramContent);
    }

    [Fact]
    public void The_frame_rate_display_holds_30_frames_and_shows_its_figures_while_switched_on()
    {
        // No display exists yet, so this call must neither fail nor leave the display that is
        // loaded next switched on.
        FPSDisplay.ActiveDemo(true);
        Save2DB.appversion = "1.2.3";
        Load("""
            - name: Canvas
              components: [Canvas]
              children:
                - name: Fps
                  rect: {}
                  components: [FPSDisplay]
                  children: [{name: Label, rect: {}, components: [Text]}]
            """);
        SceneObject display = Find("Canvas").transform.Find("Fps")!.gameObject;
        var label = display.transform.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal((30, false), (Application.targetFrameRate, display.activeSelf));

        FPSDisplay.ActiveDemo(true);
        // A hundred frames of 0.02 s give the display two seconds to measure, hence 50fps in spite
        // of the target of 30.
        Step(100);
        Assert.Matches(@"^Ver\.1\.2\.3\nMemory [1-9]\d*\.\d\d MB \(50fps\)$", label.text);

        FPSDisplay.ActiveDemo(false);
        Assert.False(display.activeSelf || FPSDisplay.instance!.isDemo);
    }

    /// <summary>
    /// The Error level drops plain messages only; warnings still reach the file.
    /// </summary>
    [Theory]
    [InlineData(LogManager.eLogLevel.Error, "[Warning] :careful\n[Error] :broken\n")]
    [InlineData(LogManager.eLogLevel.Debug, "[Log] :plain\n[Warning] :careful\n[Error] :broken\n")]
    public void The_file_logger_keeps_the_messages_of_its_level(LogManager.eLogLevel level, string expected)
    {
        // The old content must vanish, which shows that Startup begins the file afresh.
        files.Write("data/engine.log", "last run");
        LogManager.Startup(files["data/engine.log"], level);
        Log.Info("plain");
        Log.Warning("careful");
        Log.Error("broken");

        Assert.Equal(expected, File.ReadAllText(files["data/engine.log"]));
        AssertErrors("broken");
    }

    [Fact]
    public void The_file_logger_starts_at_the_error_level_and_keeps_its_file_when_another_cannot_be_made()
    {
        Assert.Equal((LogManager.eLogLevel.Error, null), (LogManager.logLevel, LogManager.logFilePath));
        string path = files["data/engine.log"];
        Assert.True(LogManager.SetLogFilePath(path));
        // This path is the folder that holds the first log, so no file can be made there and the
        // earlier path must stay in use.
        Assert.False(LogManager.SetLogFilePath(files["data"]));
        // An exception gets its stack trace by being thrown, and the record puts that trace before
        // the type and message.
        try
        {
            throw new InvalidOperationException("burnt");
        }
        catch (InvalidOperationException failure)
        {
            Log.Exception(failure);
        }

        Assert.Equal(path, LogManager.logFilePath);
        string text = File.ReadAllText(path);
        Assert.StartsWith("[Exception]    at Torvik.Tests.DiagnosticsTests.", text);
        Assert.EndsWith(":InvalidOperationException: burnt\n", text);
        AssertErrors("burnt");
    }

    [Fact]
    public void Threads_that_log_at_once_lose_no_line()
    {
        LogManager.Startup(files["data/engine.log"], LogManager.eLogLevel.Debug);
        Parallel.For(0, 8, thread =>
        {
            for (int i = 0; i < 200; i++)
                Log.Warning($"{thread}:{i}");
        });

        // Eight threads times 200 distinct messages make 1600; a lost line, or two lines run
        // together, would lower the count.
        Assert.Equal(1600, File.ReadAllLines(files["data/engine.log"]).Distinct().Count());
    }
}
