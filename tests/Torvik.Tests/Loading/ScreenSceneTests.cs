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
        SceneObject blocker = Find("BakeryGameObject").transform.Find("BlockForLoading")!.gameObject;

        loading.Begin("block", "A");
        Step();
        Assert.True(blocker.activeSelf);
        loading.End("A");
        Step(2);
        Assert.False(blocker.activeSelf);
        Assert.Equal("Bakery", loading.nowSceneName);
    }
}
