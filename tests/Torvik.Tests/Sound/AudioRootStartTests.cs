using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>The offline start's audio root: made from its template through the file-load queue, kept, and given to Lua.</summary>
public sealed class AudioRootStartTests : GameTest
{
    private const string Quorbel = """
        components: [SoundMaster, ZelvoMusic, ZelvoSound, ZelvoVoice]
        """;

    public AudioRootStartTests()
        : base(boots: false)
    {
        files.Write("content/Resources/Setting/Setting.txt", "cdn_url: StreamingAssets\nbundle_key: cl0udb4k\nbundle_iv: 41rsh1p5");
        files.Write("content/content.yml", "version: 1.0.0.0\nbundles: [{name: lua, assets: [Assets/_Assets/Lua]}]");
        files.Write("content/Assets/_Assets/Lua/AppDelegate.lua", """
            ZelvoLoadingLua = { CreateByLuaComponent = function() return {} end }
            ZelvoAudio = { CreateByLuaComponent = function(component) audioObject = component.gameObject.name return {} end }
            """);
        files.Write("content/Scenes/DontDestroy.scene", "objects: [{name: ZelvoLoading, components: [ZelvoLoading]}, {name: Music}]");
        files.Write("content/Scenes/Main.scene", "objects: [{name: Start, components: [StandaloneStart]}]");
    }

    private static ZelvoLoading loading => ZelvoLoading.loading!;

    [Fact]
    public void The_audio_root_is_made_from_its_template_kept_across_scene_loads_and_given_its_Lua_class()
    {
        files.Write("content/Resources/Prefabs/Quorbel.prefab", Quorbel);
        Start();
        StepUntil(() => SceneObject.Find("Quorbel") != null);
        SceneObject root = Find("Quorbel");
        Assert.Same(root.GetComponent<ZelvoMusic>(), ZelvoMusic.instance);
        Assert.Same(root.GetComponent<ZelvoVoice>(), ZelvoVoice.instance);
        Assert.Same(Find("Music"), ZelvoMusic.instance!.music);
        Assert.Equal(("ZelvoAudio", "Quorbel"), (root.GetComponent<LuaComponent>()?.luaClassName, LuaEngine.GetGlobalObject("audioObject")));
        // Counted as one more file, on top of the one that a screen without files counts.
        Assert.Equal((2, 2f), (loading.loadingFilesNum, loading.loadingFilesFin));

        SceneManager.LoadSceneNow("Main");
        Step();
        Assert.Same(root, SceneObject.Find("Quorbel"));
    }

    [Fact]
    public void Without_its_template_the_game_goes_on_with_no_audio_root()
    {
        Start();
        StepUntil(() => ZelvoLoading.loading?.loadingFilesFin == 2);
        AssertErrors("has no CallReloadMsg");
        Assert.Equal((null, null), (SceneObject.Find("Quorbel"), ZelvoMusic.instance));
        Assert.Null(LuaEngine.GetGlobalObject("audioObject"));
    }

    private void Start()
    {
        new Packer(files["content"]).WriteApplication(files["app"]);
        Boot();
        SceneManager.LoadSceneNow("Main");
    }

    // The Lua start and the loads run on threads, so the wait is in real time. Game time stands still, so nothing times out.
    private void StepUntil(Func<bool> condition) => Patience.Until(() =>
    {
        Step(seconds: 0);
        return condition();
    });
}
