/*
 * Exercises the static registry ZelvoPuppetModel.models through loading, reloading, failed loads,
 * deletion and destruction. Tests load with LoadModel, or with facade.LoadModel where the Lua
 * callback itself matters, and then compare two views: the registry by key, and Models(), which
 * scans the scene itself. The two can differ, since a destroyed object and its entry are removed
 * by separate steps. Destruction takes effect with a frame, so a Step comes before the scene is
 * counted. Hooks() returns the script hooks called since it was last read.
 */
namespace Torvik.Tests;

/// <summary>Loading character models into the registry, and taking them out again.</summary>
public class PuppetRegistryTests : CharacterModelTest
{
    [Fact]
    public void A_model_is_keyed_by_its_path_after_its_prefix_and_stays_hidden_after_loading()
    {
        ZelvoPuppetModel plain = LoadModel(Girl)!;
        ZelvoPuppetModel prefixed = LoadModel(Girl, "p")!;

        // The prefix goes into the object's name with "_" and into the key with "--", while
        // modelPath keeps the bare path from which the asset is loaded.
        Assert.Equal(("Girl", Girl, Girl), (plain.gameObject.name, plain.modelName, plain.modelPath));
        Assert.Equal(("p_Girl", "p--Role/Girl", Girl), (prefixed.gameObject.name, prefixed.modelName, prefixed.modelPath));
        Assert.Equal([Girl, "p--Role/Girl"], ZelvoPuppetModel.models!.Keys);
        Assert.False(plain.gameObject.activeSelf || prefixed.gameObject.activeSelf);
        // The complete key also works as a path with a null prefix.
        Assert.Same(prefixed.gameObject, ZelvoPuppetLua.GetModelObj("p--Role/Girl", null));
        Assert.NotNull(plain.gameObject.GetComponentInChildren<ZelvoPuppetLookTarget>(includeInactive: true));
        Assert.Contains(logged, line => line.Contains("Assets/_Assets/Role/Girl.prefab"));
        // A prefix that was not loaded finds nothing; the lookup does not fall back to the model
        // without a prefix.
        Assert.Null(ZelvoPuppetModel.GetModel(Girl, "q"));
    }

    [Fact]
    public void Loading_a_registered_key_hides_its_model_and_makes_no_other()
    {
        ZelvoPuppetModel model = LoadModel(Girl)!;
        // A fresh model is hidden already, so it is shown first to prove that the second load
        // hides it.
        model.gameObject.SetActive(true);

        Assert.Same(model, LoadModel(Girl));
        Assert.False(model.gameObject.activeSelf);
        Assert.Single(Models());
    }

    [Fact]
    public void Two_loads_of_one_key_at_once_leave_one_model_and_both_end_as_loaded()
    {
        scripts.DoString("loaded = ''");
        var back = (LuaFunction)scripts.DoString("return function() loaded = loaded .. 'back ' end")!;
        // No frame runs between the two requests, so the second is made without waiting for the
        // first one's callback.
        facade.LoadModel(Girl, null, back);
        facade.LoadModel(Girl, null, back);
        StepsUntil(() => (string)scripts.GetGlobal("loaded")! == "back back ");
        // One more frame lets a pending destruction take effect before the scene is counted.
        Step();

        ZelvoPuppetModel model = Assert.Single(Models());
        Assert.Same(model, ZelvoPuppetModel.GetModel(Girl, null));
        Assert.False(model.gameObject.activeSelf);
    }

    [Fact]
    public void A_template_that_does_not_load_registers_nothing_and_calls_nothing_back()
    {
        scripts.DoString("loaded = false");
        facade.LoadModel("Role/Nobody", null, (LuaFunction)scripts.DoString("return function() loaded = true end")!);
        // No callback will come to wait for, so the wait is for the logged failure; the five
        // frames after it would expose a late callback.
        StepsUntil(() => logged.Any(line => line.Contains("檔案讀取異常！</color> Assets/_Assets/Role/Nobody.prefab")));
        Step(5);

        AssertErrors("has no CallReloadMsg");
        Assert.Equal(false, scripts.GetGlobal("loaded"));
        // The dictionary is still null here, not empty as it is after a clear: a failed load does
        // not create it.
        Assert.Null(ZelvoPuppetModel.models);
    }

    [Fact]
    public void A_look_target_that_does_not_load_ends_the_load_and_takes_the_half_made_model_away()
    {
        // The template itself still loads, so the failure comes when a model object already exists
        // and has to be taken away.
        File.Delete(files["app/Resources/Puppet/BaseControllr/PuppetLookTarget.prefab"]);
        Assert.Null(LoadModel(Girl));
        Step();

        AssertErrors("has no CallReloadMsg");
        Assert.Contains(logged, line => line.Contains("檔案讀取異常！</color> Assets/_Assets/Puppet/BaseControllr/PuppetLookTarget.prefab"));
        Assert.Empty(Models());
        Assert.Equal("", Hooks());
    }

    [Fact]
    public void A_controller_that_does_not_load_leaves_the_template_s_own()
    {
        File.Delete(files["app/Resources/Puppet/BaseControllr/Puppet_baseController.controller"]);
        ZelvoPuppetModel model = LoadModel(Girl)!;

        AssertErrors("has no CallReloadMsg");
        Assert.Contains(logged, line => line.Contains("檔案讀取異常！</color> Assets/_Assets/Puppet/BaseControllr/Puppet_baseController.controller"));
        // Unlike a missing look target, a missing controller does not end the load: the override
        // controller is in place, but has no controller beneath it.
        Assert.Same(model.animatorOverrideController, model.animator!.runtimeAnimatorController);
        Assert.Null(model.animatorOverrideController!.runtimeAnimatorController);
    }

    [Fact]
    public void Deleting_and_clearing_destroy_the_models_and_release_the_voices_that_are_to_go()
    {
        LoadModel(Girl, voice: "Role02", isDelVoice: true);
        LoadModel(Girl, "p", voice: "Other", isDelVoice: false);
        LoadModel(Twins, voice: "Twins", isDelVoice: true);

        ZelvoPuppetLua.DelModel(Girl, null);
        // The second deletion finds no entry and does nothing, which is why the hook is noted
        // once.
        ZelvoPuppetLua.DelModel(Girl, null);
        Step();
        Assert.Equal("DelVoicePrefab(Role02)", Hooks());
        // Ordinal order puts capitals first, so "Twins" comes before "p_Girl".
        Assert.Equal(["Twins", "p_Girl"], Models().Select(model => model.gameObject.name).Order(StringComparer.Ordinal));

        ZelvoPuppetLua.ClearModelAll();
        Step();
        // Two models go here but one voice is released, because "p_Girl" was loaded with
        // isDelVoice false.
        Assert.Equal("DelVoicePrefab(Twins)", Hooks());
        Assert.Empty(Models());
        Assert.Empty(ZelvoPuppetModel.models!);
        Assert.Contains(logged, line => line.Contains("Puppet ClearModelAll BBBB</color> 2"));
    }

    [Fact]
    public void A_model_that_goes_with_its_scene_leaves_the_registry()
    {
        ZelvoPuppetModel model = LoadModel(Girl)!;
        // Destroying the object directly goes past DelModel, so the entry has to be removed by the
        // model's own OnDestroy.
        Object.Destroy(model.gameObject);
        Step();

        Assert.Empty(ZelvoPuppetModel.models!);
        Assert.Contains(logged, line => line.Contains("ZelvoPuppetModel OnDestroy....</color> Girl Role/Girl"));
        Assert.Null(ZelvoPuppetLua.GetModelName(Girl, null));
    }

    [Fact]
    public void A_copy_of_a_model_that_goes_leaves_the_model_registered()
    {
        ZelvoPuppetModel model = LoadModel(Girl)!;
        SceneObject copy = Object.Instantiate(model.gameObject);
        // The copy of a hidden model starts hidden; showing it for a frame lets its components
        // wake, so that its destruction runs their clean-up with the same key as the model's.
        copy.SetActive(true);
        Step();
        Object.Destroy(copy);
        Step();

        Assert.Same(model, ZelvoPuppetModel.GetModel(Girl, null));
        Assert.True(model.gameObject.Exists());
    }

    /// <summary>
    /// Looks at root objects of the active scene, hidden ones included, and leaves out destroyed
    /// ones and those without a model component.
    /// </summary>
    private static List<ZelvoPuppetModel> Models() =>
        [.. SceneManager.activeScene.GetRootObjects().Where(root => root.Exists()).Select(root => root.GetComponent<ZelvoPuppetModel>()).OfType<ZelvoPuppetModel>()];
}
