/*
 * Checks animators where they meet other parts of the engine: asset bundles and Lua. The first
 * test packs a controller whose clip lies in another folder, installs the packed table and loads
 * the controller through AssetManager, so the clip can only arrive through the bundle dependency.
 * The second starts Lua, loads a small scene from the loading-screen files that the constructor
 * writes, swaps a clip from a script and then steps the game until the clip's events fire.
 */
using Torvik.Pack;

namespace Torvik.Tests;

public sealed class AnimatorContentTests : ContentTest
{
    private const string Controller = "Assets/_Assets/UI/Full.controller";

    public AnimatorContentTests()
    {
        files.Write("app/Resources/Loading/Open.anim", AnimatorTest.Open);
        files.Write("app/Resources/Loading/Loop.anim", AnimatorTest.Loop);
        files.Write("app/Resources/Loading/Close.anim", AnimatorTest.Close);
        files.Write("app/Resources/Loading/Full.controller", AnimatorTest.Full);
    }

    [Fact]
    public void A_packed_controller_needs_the_bundle_of_its_clips()
    {
        // Packing comes first because the steps below edit content.yml, which has to exist by
        // then, and pack a second time.
        Pack("StreamingAssets", isBuiltIn: true);
        files.Write("content/Assets/_Assets/Data/Open.anim", AnimatorTest.Open);
        files.Write($"content/{Controller}", "layers: [{name: BaseLayer, states: [{name: Open, clip: Assets/_Assets/Data/Open.anim}]}]");
        // Replace leaves the text as it is when it finds no match, so the assets entry must read
        // exactly like this for the UI folder to get into its bundle.
        files.Write("content/content.yml", File.ReadAllText(files["content/content.yml"]).Replace($"assets: [{Card}]", "assets: [Assets/_Assets/UI]"));
        new Packer(files["content"]).WriteApplication(files["app"]);
        VantleInitalize.StartFramework();
        InstallPackedTable(QConfig.Asset.AssetPathType.StreamingAssets);

        Assert.Contains("data", Bundle("ui").dependBundleDict.Keys);
        var controller = (AnimatorController)Succeed(AssetManager.LoadAssetAsync(Controller)).asset!;
        Assert.Equal("Open", Assert.Single(controller.animationClips).name);
    }

    [Fact]
    public void Scripts_drive_animators_and_clip_events_reach_a_lua_object()
    {
        Succeed(LuaEngine.Start());
        LuaEngine.enableLuaComponent = true;
        LuaEngine.instance!.CallLuaString<object>("""
            Loading = {}
            Loading.__index = Loading
            function Loading.CreateByLuaComponent() return setmetatable({ steps = "" }, Loading) end
            function Loading:Spin(step) self.steps = self.steps .. step end
            """);
        Load("""
            - {name: Lua, components: [LuaComponent: {_luaClassName: Loading}]}
            - name: Screen
              components: [Animator: {runtimeAnimatorController: Loading/Full.controller}, ZelvoAnimationEvent: {objLua: /Lua}]
            """);

        // The script joins its findings into one string. If the override did not take, the 'and'
        // returns false instead, and the comparison fails.
        Assert.Equal("Open 1 true", LuaEngine.instance.CallLuaString<string>("""
            local animator = Engine.SceneObject.Find("Screen"):GetComponent(Engine.Animator)
            local isOpening = animator:GetCurrentAnimatorStateInfo(0).fullPathHash == Engine.Animator.StringToHash("BaseLayer.Open")
            local motions = Engine.AnimatorOverrideController(animator.runtimeAnimatorController)
            motions["Open"] = Engine.Resources.Load("Loading/Loop", Engine.AnimationClip)
            animator.runtimeAnimatorController = motions
            animator:SetInteger("LoadingFin", 1)
            return motions["Open"].wrap == Engine.WrapMode.Loop and "Open " .. animator:GetInteger("LoadingFin") .. " " .. tostring(isOpening)
            """));

        // Twenty steps of 0.02 s make 0.4 s, less than one pass of the 0.5 s Loop clip that now
        // plays in the state Open. Its event at 0.3 s therefore adds 'Spin' once, and the one at
        // 0.1 s finds no method to call.
        Step(20);
        Assert.Equal("Spin", LuaEngine.instance.CallLuaString<string>("return Engine.SceneObject.Find('Lua'):GetComponent(Torvik.LuaComponent).luaClassObject.steps"));
        Assert.Contains("No component of 'Screen' has a method 'NowLoading' for an event of the clip 'Loop'.", logged);
    }
}
