namespace Torvik.Tests;

// Hana in the bakery's morning episode: she stands on the street while the story box plays, greets with the voice
// that moves her mouth, looks at Felix while he speaks, laughs when she is tapped and leaves with the episode. The
// next episode brings her and Felix as one model with two roles.
public sealed partial class CharacterSampleTests
{
    [Fact]
    public void The_second_press_plays_the_departure_in_which_only_the_speakers_mouth_moves()
    {
        OpenBakery();
        Click("Canvas/Road/Story");
        for (int line = 0; line < 4; line++)
            NextLine();
        Step();

        Click("Canvas/Road/Story");
        Assert.Equal("Ep02_Departure", Find<EpisodePlayer>("Stage").episodePath);
        StepUntil(() => ZelvoPuppetModel.GetModel(Duo, null) is { gameObject.activeSelf: true } shown && shown.modelMouthController!.enabled);
        ZelvoPuppetModel pair = ZelvoPuppetModel.GetModel(Duo, null)!;
        Assert.True(pair.isCG);
        Assert.Equal(["ParamMouthOpenY_Role03"], pair.modelMouthController!.destinations.Select(parameter => parameter.gameObject.name));

        NextLine();
        Assert.Equal(["ParamMouthOpenY_Role02"], pair.modelMouthController.destinations.Select(parameter => parameter.gameObject.name));
        // Her idle came first, so her line's motion goes into the second slot of her layer.
        StepUntil(() => pair.faceMotion!["Role02"].motionFlag == 2);
    }

    [Fact]
    public void A_model_that_stands_after_its_episode_was_cut_short_leaves_and_keeps_the_box_dim()
    {
        OpenBakery();
        Image dim = Find("Canvas").transform.Find("StoryBox")!.GetComponent<Image>()!;
        float dark = dim.color.a;
        Click("Canvas/Road/Story");
        Assert.Null(ZelvoPuppetModel.GetModel(Hana, null));

        Find<EpisodePlayer>("Stage").OnDestroy();
        // Registered at the end of the load; the story box hears of it a frame later.
        StepUntil(() => ZelvoPuppetModel.GetModel(Hana, null) != null);
        Step();
        Assert.Null(ZelvoPuppetModel.GetModel(Hana, null));
        Assert.Equal(dark, dim.color.a);
    }

    /// <summary>Moves the story box on by a line as a player does: a first press finishes a line still being typed.</summary>
    private void NextLine()
    {
        if (Find<ZelvoTypewriterEffect>("Canvas/StoryBox/Box/Line").isActive)
            Click("Canvas/StoryBox/Box/Next");
        Click("Canvas/StoryBox/Box/Next");
    }

    private void OpenBakery()
    {
        SceneManager.LoadSceneNow("Main");
        StepUntil(() => ZelvoLoading.loading?.loadingLua != null && Find<LuaComponent>("Bakery").luaClassObject != null);
        Task episodes = AssetManager.LoadAssetBundle("episode");
        StepUntil(() => episodes.finish);
    }

    [Fact]
    public void In_the_episode_Hana_greets_with_her_voice_looks_at_Felix_laughs_when_tapped_and_leaves()
    {
        OpenBakery();
        Click("Canvas/Road/Story");
        StepUntil(() => ZelvoPuppetModel.GetModel(Hana, null) is { gameObject.activeSelf: true } shown && shown.modelMouthAudio!.enabled);
        ZelvoPuppetModel hana = ZelvoPuppetModel.GetModel(Hana, null)!;
        Assert.Same(Find("Stage/HanaSpot").transform, hana.transform.parent);
        Assert.Same(ZelvoVoice.instance!.voiceAudioSource["Voice"], hana.modelMouthAudio!.audioInput);
        Assert.True(hana.modelTargetController!.isMousePos);

        // Her mouth follows the greeting while it plays and shuts when it ends.
        float widest = 0;
        PlayUntil(() =>
        {
            widest = MathF.Max(widest, hana.GetParam("ParamMouthOpenY")!.value);
            return !hana.modelMouthController!.enabled;
        }, 6);
        Assert.True(widest > 0.3f, $"Her mouth opened only to {widest}.");
        PlayUntil(() => hana.nowIdle, 3);
        Step();
        Assert.Equal(0, hana.GetParam("ParamMouthOpenY")!.value);

        // A tap on her face: 50 pixels a unit, her spot 3.3 units left of the middle and 0.62 above it.
        int slot = hana.motionFlag;
        Send(new PlatformEvent.MouseMoved(new Vector2(284 - 165, 160 + 31)), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true),
            new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        StepUntil(() => hana.motionFlag != slot);
        PlayUntil(() => hana.GetParam("ParamEyeLOpen")!.value < 0.05f, 1);

        NextLine();
        Assert.Equal("云帆 Felix", Find<Text>("Canvas/StoryBox/Box/Name").text);
        Assert.Equal(new Vector3(1.2f, 0.1f, 0), hana.modelTargetController.nowSetPos);

        NextLine();
        NextLine();
        NextLine();
        Step();
        Assert.Null(ZelvoPuppetModel.GetModel(Hana, null));
        Assert.False(hana.Exists());
    }
}
