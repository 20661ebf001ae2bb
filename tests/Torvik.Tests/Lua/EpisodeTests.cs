/*
 * Plays Lua episodes and flows through an EpisodePlayer and checks which LuaComponents it leaves
 * on its object. The constructor packs the scripts into bundles, starts the framework, loads the
 * bundles and starts the Lua engine, in that order, before the player is created. Each play adds a
 * component and sets fields on its Lua class object, which Fields reads back as text. The last
 * test uses an EpisodeController in a loaded scene instead of the player.
 */
using static Torvik.QConfig.Asset;

namespace Torvik.Tests;

public sealed class EpisodeTests : ContentTest
{
    /// <summary>
    /// The first line keeps the list when the script runs again, so opened gathers one entry for
    /// each Awake over several plays. Each component gets its own table with Bakery as metatable,
    /// so fields set for one play do not reach the next.
    /// </summary>
    private const string Bakery = """
        opened = opened or {}
        Bakery = {}
        Bakery.__index = Bakery
        function Bakery.CreateByLuaComponent() return setmetatable({}, Bakery) end
        function Bakery:Awake() opened[#opened + 1] = "Bakery" end
        """;

    private readonly EpisodePlayer player;

    public EpisodeTests()
    {
        files.Write("content/Assets/_Assets/Lua/Episode/Opening.lua", """
            Opening = { CreateByLuaComponent = function() return { Update = function() openingUpdates = (openingUpdates or 0) + 1 end } end }
            """);
        Pack("StreamingAssets", isBuiltIn: true);
        files.Write("content/Assets/_Assets/Episode/Bakery.lua", Bakery);
        // This is a syntax error on purpose, so the script is found but yields no class.
        files.Write("content/Assets/_Assets/Episode/Typo.lua", "if then");
        // The bundle entry has to be in the content file before WriteApplication reads it, or
        // there would be no episode bundle to load below.
        File.AppendAllText(files["content/content.yml"], "\n  - {name: episode, assets: [Assets/_Assets/Episode], builtIn: true}");
        new Torvik.Pack.Packer(files["content"]).WriteApplication(files["app"]);
        VantleInitalize.StartFramework();
        InstallPackedTable(AssetPathType.StreamingAssets);
        Succeed(AssetManager.LoadAssetBundle("lua"));
        Succeed(AssetManager.LoadAssetBundle("episode"));
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        player = new SceneObject("Stage").AddComponent<EpisodePlayer>();
    }

    private static object? Lua(string code) => LuaEngine.mainState!.DoString(code);

    private LuaComponent[] episodes => player.gameObject.GetComponents<LuaComponent>();

    /// <summary>
    /// A missing field reads as nil, a string as itself and other values as their type name, so one
    /// play may give "Bakery Town LuaFunction nil".
    /// </summary>
    private string Fields() => string.Join(" ", new[] { "episodeName", "sceneName", "nextAction", "option" }
        .Select(key => player.com!.luaClassObject![key]?.GetType().Name switch { null => "nil", "String" => player.com.luaClassObject[key], var kind => kind }));

    [Fact]
    public void An_episode_ends_the_one_before_unless_that_is_to_be_held()
    {
        Assert.True(player.PlayEpisode("Bakery", "Town", (LuaFunction)Lua("return function() end")!));
        LuaComponent first = player.com!;
        Assert.Equal(("Bakery", "Bakery Town LuaFunction nil"), (player.episodePath, Fields()));

        Assert.True(player.PlayEpisode("Bakery", "Square", null));
        Step();
        // The replaced component is checked only after a step, which gives its removal a frame to
        // take effect.
        Assert.False(first.Exists());
        Assert.Single(episodes);

        Assert.True(player.PlayEpisode("Bakery", "hold", null));
        Step();
        // With an episode playing, "hold" is an instruction: both components stay, and the new one
        // gets no scene name.
        Assert.Equal((2, "Bakery nil nil nil"), (episodes.Length, Fields()));
        Assert.Contains(logged, line => line.StartsWith("<color=green>開始播放劇情...Bakery, 結束後要回去的場景...</color> Stage"));
        // Three entries show that Awake ran once for each of the three plays, the held one
        // included.
        Assert.Equal("Bakery Bakery Bakery", string.Join(" ", ((LuaTable)Lua("return opened")!).Pairs().Select(pair => pair.value)));
    }

    [Fact]
    public void Holding_when_nothing_plays_keeps_the_scene_name()
    {
        // With nothing to hold, the word is passed on as an ordinary scene name.
        Assert.True(player.PlayEpisode("Bakery", "hold", null));
        Assert.Equal("Bakery hold nil nil", Fields());
    }

    [Theory]
    [InlineData("Nowhere", "'Assets/_Assets/Episode/Nowhere' was not found")]
    [InlineData("Typo", "Typo:1:")]
    public void An_episode_without_its_class_fails_after_the_player_has_noted_it(string episode, string complaint)
    {
        Assert.False(player.PlayEpisode(episode, null, null));
        // The path and the component are set even though the play failed, so a caller must go by
        // the returned value and not by whether com is null.
        Assert.Equal((episode, null), (player.episodePath, player.com!.luaClassObject));
        Assert.Contains(logged, line => line.StartsWith($"<color=red>找不到Lua劇本連結！！！！！！！！</color> {episode}"));
        AssertErrors(complaint, $"Can not init {episode}");
    }

    [Theory]
    [InlineData(null, "LuaComponent")]
    [InlineData("LuaComponent_Update", "LuaComponent_Update")]
    [InlineData("LuaComponent_FixedUpdate", "LuaComponent_FixedUpdate")]
    public void A_flow_starts_a_defined_class_on_the_variant_that_it_names(string? componentType, string variant)
    {
        // The class is defined directly in the Lua state, so the flow has it there before it
        // starts.
        Lua(Bakery);
        player.PlayEpisode("Bakery", "Town", null);
        player.PlayFlow("Bakery", (LuaTable)Lua("return { fast = true }")!, null, componentType);
        Step();

        Assert.Equal(variant, Assert.Single(episodes).GetType().Name);
        // A flow puts its table in option and sets no scene name. The Town of the episode before
        // is gone because that component was replaced.
        Assert.Equal("Bakery nil nil LuaTable", Fields());
    }

    [Fact]
    public void A_flow_on_an_unknown_variant_changes_nothing()
    {
        player.PlayEpisode("Bakery", "Town", null);
        player.PlayFlow("Bakery", null, null, "LuaComponent_Late");
        Step();

        // The variant is refused before anything is ended, so the playing episode keeps its
        // component and fields.
        Assert.Equal(("Bakery Town nil nil", 1), (Fields(), episodes.Length));
        AssertErrors("A flow cannot run on a LuaComponent_Late");
    }

    [Fact]
    public void Scripts_play_and_end_episodes()
    {
        LuaEngine.mainState!.SetGlobal("player", player);
        Assert.Equal(true, Lua("return player:PlayEpisode('Bakery', 'Town', nil)"));
        // The script calls OnDestroy itself. That ends the episode and clears com, while the
        // player's object stays.
        Lua("player:OnDestroy()");
        Step();

        Assert.Equal((null, 0), (player.com, episodes.Length));
    }

    [Fact]
    public void A_controller_runs_its_episode_from_the_Lua_bundle_when_the_scene_starts()
    {
        Load("- {name: Show, components: [EpisodeController: {episodeName: Opening}]}");
        Step();

        // IsType demands the exact type, so this proves that the controller chose the Update
        // variant for a class that defines Update.
        Assert.IsType<LuaComponent_Update>(Find<LuaComponent>("Show"));
        // Lua numbers arrive as doubles, and a boxed integer 2 would not equal the result.
        Assert.Equal(2.0, Lua("return openingUpdates"));
    }
}
