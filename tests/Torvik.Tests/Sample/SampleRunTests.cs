using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The packed sample started as the program starts it, Lua and all, on frames of a thirtieth of a second: the shared
/// objects that the offline start brings, and the loading tour from its first screen to its end.
/// </summary>
public sealed class SampleRunTests : GameTest
{
    private const double Frame = 1 / 30.0;

    public SampleRunTests()
        : base(boots: false)
    {
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
    }

    private static ZelvoLoading? loading => ZelvoLoading.loading;

    [Fact]
    public void The_shared_objects_come_once_and_outlast_scene_loads()
    {
        ZelvoLoading first = StartScene("Main");
        Assert.Equal("ZelvoLoadingLua", first.GetComponent<LuaComponent>()!.luaClassName);

        foreach (string scene in new[] { "Preview", "Main" })
        {
            SceneManager.LoadSceneNow(scene);
            Step(2, Frame);
            Assert.Same(first, loading);
            Assert.Same(first.gameObject, SceneObject.Find("ZelvoLoading"));
            foreach (string shared in new[] { "CanvasOverlayForever", "CanvasCameraForever" })
                Assert.NotNull(Find(shared).GetComponent<Canvas>());
            Assert.True(ZelvoLog.instance.Exists());
        }
        // The camera canvas follows the camera of the scene that is there now.
        Assert.Same(Camera.main, Find<Canvas>("CanvasCameraForever").worldCamera);
    }

    [Fact]
    public void The_loading_tour_opens_every_mode_the_popup_and_the_console_and_ends()
    {
        StartScene("LoadingTour");
        List<string> modes = [];
        (int pages, bool hasPopup, bool hasConsole) seen = default;
        for (int frame = 0; !logged.Any(line => line.StartsWith("LoadingTour\tdone", StringComparison.Ordinal)); frame++)
        {
            Assert.True(frame < 2000, $"The tour got stuck after {string.Join(", ", modes)}.");
            Step(1, Frame);
            if (loading!.nowLoadingMode is { } mode && (modes.Count == 0 || modes[^1] != mode))
                modes.Add(mode);
            seen = (Math.Max(seen.pages, loading.loadingNowPage), seen.hasPopup || ZelvoPopup.instance.Exists(), seen.hasConsole || ZelvoLog.nowLog == 1);
        }

        Assert.Equal(["block", "mini", "login", "block", "full", "blockFake", "role", "ship"], modes);
        Assert.Equal((2, true, true), seen);
        Assert.Equal((ZelvoLoading.LoadingStatus.ENDING, false), (loading!.status, ZelvoLog.instance!.transform.Find("LogBackground")!.gameObject.activeSelf));
    }

    /// <summary>Loads a scene with the offline start and runs frames until the loading object has its Lua class.</summary>
    private ZelvoLoading StartScene(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        Patience.Until(() =>
        {
            Step(1, Frame);
            return loading?.loadingLua != null;
        });
        return loading!;
    }
}
