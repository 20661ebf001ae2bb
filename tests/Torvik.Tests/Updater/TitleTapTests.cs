namespace Torvik.Tests;

/// <summary>The title page's taps against the local server, where a forced update is offered.</summary>
public sealed class TitleTapTests : UpdaterTest
{
    [Fact]
    public void Two_taps_with_a_suspended_update_run_the_updater_twice_and_set_up_the_persistent_objects_once()
    {
        Publish(AssetUpdateType.Force);
        StartupTest.WriteScenes(files);
        Boot();
        Preferences.SetInt("VantleVideo", 1);
        Preferences.SetInt("AgreePrivacy", 1);
        SceneManager.LoadSceneNow("Login");
        Step(70);

        Click("Ui_GameMain/Background");
        RunUntil(() => PromptText.Length > 0);
        Answer("Btn_Cancel");
        Assert.Equal(AssetUpdater.AssetUpdateState.Suspend, updater.updateState);
        Assert.True(Find("Ui_GameMain/Welcome").activeSelf);

        // The player taps again at once, as the hint is back.
        Click("Ui_GameMain/Background");
        RunUntil(() => PromptText.Length > 0);
        Answer("Btn_Ok");
        RunUntil(() => VantleInitalize.s_LuaPrepared);
        Step();
        Assert.Equal(1.0, LuaEngine.GetGlobalObject("gameMainStarts"));
        Assert.Equal("two", runningVersion);
        Assert.Single(Find("ZelvoApplicationEvent").GetComponents<LuaComponent>());
        Assert.Single(Find("Ui_GameMain").GetComponents<LuaComponent_Update_Fixed>());
        // Without the audio root's template the game goes on silent; the set-up tried once.
        AssertErrors("has no CallReloadMsg");
    }
}
