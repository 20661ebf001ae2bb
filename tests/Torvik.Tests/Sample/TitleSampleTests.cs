/*
 * Packs and boots the sample anew for each test, then checks the names that the host relies on:
 * children of the cover prefabs, objects of the start-up scenes, and classes, hooks and defaults
 * among the Lua globals. The prefabs are read from Resources without a scene, while the globals
 * need StartBakery first, since the scripts must have run to define them. The checks of covers and
 * scripts gather what is missing before they assert, so that one failure names every gap. The
 * episode tests in the class's other part also begin with StartBakery.
 */
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The sample's part of the title flow, packed as the program packs it: the first scene, the covers and the objects that
/// the start-up finds by name, the classes and hooks that the host calls in the scripts, and the bakery's episode.
/// </summary>
public sealed partial class TitleSampleTests : GameTest
{
    private const double Frame = 1 / 30.0;

    /// <summary>
    /// Paths from the cover's root, each with the component that must be there. RectTransform asks
    /// only that a UI node stands at the path.
    /// </summary>
    private static readonly (string path, Type kind)[] CoverPaths =
    [
        ("Btn_Object/Btn_AccountSwitch", typeof(Button)), ("UI/GameVer", typeof(Text)), ("UI/GameVer/GameID", typeof(Text)),
        ("UI/Puppet_logo", typeof(RectTransform)), ("Btn_R", typeof(RectTransform)), ("Btn_Object", typeof(RectTransform)),
        ("Welcome", typeof(RectTransform)), ("Background", typeof(Image)), ("Loading", typeof(RectTransform)),
    ];

    /// <summary>
    /// These are looked up by name alone, so they may move within Btn_R and Btn_Object but not out
    /// of them.
    /// </summary>
    private static readonly string[] CoverButtons = ["Btn_Movie", "Btn_Announcement", "Btn_Privacy", "Btn_Repair"];

    public TitleSampleTests()
        : base(boots: false)
    {
        // Packing comes before Boot, which is why the base class is told not to boot by itself:
        // the program starts from the files written here.
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
    }

    [Theory]
    [InlineData("Ui_GameMain")]
    [InlineData("Ui_GameMain_B")]
    public void Each_cover_has_every_child_and_button_that_the_title_page_looks_up(string cover)
    {
        Transform page = Resources.Load<SceneObject>($"Prefabs/Login/{cover}")!.transform;
        List<string> missing = [];
        foreach ((string path, Type kind) in CoverPaths)
        {
            Transform? found = page.Find(path);
            // A RectTransform is itself the found transform, so the first test accepts it; other
            // kinds are components beside it. A path that leads nowhere fails both tests, as null
            // is an instance of nothing and the lookup on it gives null.
            if (!kind.IsInstanceOfType(found) && found?.gameObject.GetComponent(kind) == null)
                missing.Add($"{path} with a {kind.Name}");
        }
        foreach (string button in CoverButtons)
        {
            // Under either group, at any depth, as the page's own search for buttons finds them.
            Button? found = page.Find("Btn_R")!.gameObject.GetComponentsInChildren<Button>().Concat(page.Find("Btn_Object")!.gameObject.GetComponentsInChildren<Button>())
                .FirstOrDefault(candidate => candidate.gameObject.name == button);
            if (found == null)
                missing.Add(button);
        }
        Assert.Empty(missing);

        // The tap-to-start area covers the page and takes the taps that no button takes; the hint waits to be shown.
        var background = (RectTransform)page.Find("Background")!;
        // Anchors at zero and one tie the image's corners to those of its parent, whatever the
        // screen's size, and without raycastTarget it would take no taps.
        Assert.Equal((Vector2.zero, Vector2.one, true), (background.anchorMin, background.anchorMax, background.GetComponent<Image>()!.raycastTarget));
        Assert.False(page.Find("Welcome")!.gameObject.activeSelf);
        Assert.NotNull(Resources.Load<SceneObject>("Prefabs/Common/Ui_Download")!.GetComponent<Button>());
    }

    [Fact]
    public void The_first_scene_the_reset_scene_and_the_shared_scene_hold_what_the_start_up_finds()
    {
        Assert.Equal("Login", EngineSettings.current.firstScene);
        SceneManager.LoadSceneNow("Login");
        Assert.NotNull(Find<Canvas>("Canvas"));
        Assert.NotNull(Find<VantleInitalize>("VantleInitalize"));

        SceneManager.LoadSceneNow("WaitReset");
        // The roots of all loaded scenes are compared, so an object left over from Login would
        // fail this as well as an extra one in WaitReset.
        Assert.Equal(["Camera"], SceneManager.scenes.SelectMany(scene => scene.GetRootObjects()).Select(root => root.name));
        Assert.Equal(Color.black, Find<Camera>("Camera").backgroundColor);

        SceneManager.LoadSceneNow("DontDestroy");
        foreach (string shared in new[] { "ZelvoLoading", "CanvasPopup", "CanvasCameraForever", "CanvasOverlayForever", "Music", "Sound", "Voice", "ZelvoApplicationEvent" })
            Assert.NotNull(SceneObject.Find(shared));
        Assert.NotNull(Find<AudioSource>("Music").clip);
    }

    [Fact]
    public void The_scripts_define_every_class_hook_and_default_that_the_host_calls()
    {
        StartBakery();
        // Returns the missing names in one string, empty when nothing is missing. A class without
        // CreateByLuaComponent is named alone and its hooks are not looked at; a lacking hook is
        // named with its class, such as "ZelvoAudio.Start". Globals are read with rawget, so a
        // metatable on _G cannot supply them, while hooks are read plainly and may be inherited.
        // Each default must be a whole number from 0 to 10. The sort is needed because pairs has
        // no fixed order.
        object? missing = LuaEngine.mainState!.DoString("""
            local wanted = {
              Ui_GameMain = { "Start" }, ZelvoAudio = { "Start" }, Save2DBController = { "Start" },
              ZelvoApplicationEvent = { "OnApplicationFocus", "OnApplicationPause" },
              ZelvoLoadingLua = { "SetVolumeFromC", "SetTextSpeedFromC", "ResetGameFirst", "ResetSkeletalCanvas", "ResetBeforeLoadScene",
                                  "ResetUiManagement", "CallReloadMsg", "CallErrorMsg", "GetSettingVolume", "SetShipLoadingData" },
            }
            local missing = {}
            for name, hooks in pairs(wanted) do
              local class = rawget(_G, name)
              if type(class) ~= "table" or type(class.CreateByLuaComponent) ~= "function" then
                missing[#missing + 1] = name
              else
                for _, hook in ipairs(hooks) do
                  if type(class[hook]) ~= "function" then missing[#missing + 1] = name .. "." .. hook end
                end
              end
            end
            for _, name in ipairs({ "BASE_MUSIC_DEFAULT", "BASE_SOUND_DEFAULT", "BASE_VOICE_DEFAULT", "BASE_TEXTSPEED_DEFAULT" }) do
              local value = rawget(_G, name)
              if type(value) ~= "number" or value % 1 ~= 0 or value < 0 or value > 10 then missing[#missing + 1] = name end
            end
            table.sort(missing)
            return table.concat(missing, " ")
            """);
        Assert.Equal("", missing);
    }

    /// <summary>Loads the bakery with the offline start and runs frames until its scripts have started.</summary>
    private void StartBakery()
    {
        SceneManager.LoadSceneNow("Main");
        Patience.Until(() =>
        {
            Step(1, Frame);
            // Waits for two Lua objects, the shared loading object's and the bakery's own; a test
            // that went on with only one could meet scripts that have not started.
            return ZelvoLoading.loading?.loadingLua != null && Find<LuaComponent>("Bakery").luaClassObject != null;
        });
    }
}
