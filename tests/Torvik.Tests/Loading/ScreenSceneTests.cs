/*
 * Loads a Bakery scene beside the loading object and checks what that object does with the scene's
 * own objects in the frames that follow. It hands the main camera to the scene's camera canvas,
 * notes the scene's name and controller, and switches the scene's blocker along with its screens.
 */
namespace Torvik.Tests;

public class ScreenSceneTests : ScreenTest
{
    [Fact]
    public void The_loading_object_outlives_scene_changes_and_shows_the_bakerys_own_blocker_while_a_screen_is_up()
    {
        files.Write("app/Scenes/Bakery.scene", """
            objects:
              - {name: Main Camera, tag: MainCamera, components: [Camera]}
              - {name: CanvasCameraForever, components: [Canvas]}
              - {name: BakeryGameObject, children: [{name: BlockForLoading, active: false}]}
            """);
        SceneManager.LoadSceneNow("Bakery");
        Step();
        Assert.Same(Camera.main, Find<Canvas>("CanvasCameraForever").worldCamera);
        // The blocker starts inactive, so it is reached through its active parent's transform.
        SceneObject blocker = Find("BakeryGameObject").transform.Find("BlockForLoading")!.gameObject;

        loading.Begin("block", "A");
        Step();
        Assert.True(blocker.activeSelf);
        loading.End("A");
        Step(2);
        Assert.False(blocker.activeSelf);
        Assert.Equal("Bakery", loading.nowSceneName);
    }

    [Fact]
    public void A_scene_whose_camera_canvas_comes_late_is_looked_at_again_in_the_next_frame()
    {
        files.Write("app/Scenes/Bakery.scene", """
            objects:
              - {name: Main Camera, tag: MainCamera, components: [Camera]}
              - {name: Controller, components: [LuaComponent, LuaComponent_FixedUpdate]}
            """);
        SceneManager.LoadSceneNow("Bakery");
        Step();
        // The name stays null while the canvas is missing, though the controller has been found
        // already. Once the canvas exists, the next frame sets both its camera and the name.
        Assert.Null(loading.nowSceneName);
        Assert.Same(Find<LuaComponent_FixedUpdate>("Controller"), loading.bakeryController);

        var canvas = new SceneObject("CanvasCameraForever").AddComponent<Canvas>();
        Step();
        Assert.Same(Camera.main, canvas.worldCamera);
        Assert.Equal("Bakery", loading.nowSceneName);
    }
}
