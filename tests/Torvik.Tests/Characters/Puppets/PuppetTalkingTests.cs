/*
 * Exercises how a puppet's mouth is driven and how its drawing order is set. StartTalking with a
 * list of role names fills mouth.destinations and switches on the mouth together with its
 * automatic driver; the names are kept in a record for "HOLD". The audio mouth uses another driver
 * on the same mouth controller. Calls go to the model directly or through ZelvoPuppetLua, which
 * finds it by path and prefix.
 */
namespace Torvik.Tests;

/// <summary>Talking: the mouth parameters chosen by role name, the record that "HOLD" takes up, the voice's waits; and sorting.</summary>
public class PuppetTalkingTests : CharacterModelTest
{
    [Fact]
    public void Role_names_choose_each_mouth_parameter_once_for_every_name_it_contains_and_HOLD_chooses_again()
    {
        ZelvoPuppetModel model = Show();
        PuppetMouthController mouth = model.modelMouthController!;
        // Puts the mouth at rest, so that the enabled flags checked below come from StartTalking.
        model.EndTalking();

        model.StartTalking(["A", "B"]);
        // "MouthAB" contains both names and is therefore listed twice. The order follows the
        // parameters, not the names: "A" and "B" are both tried on one parameter before the next.
        Assert.Equal(["MouthA_1", "MouthB_1", "MouthAB", "MouthAB"], Destinations(mouth));
        Assert.True(mouth.enabled && model.modelMouthAuto!.enabled);

        // Emptying the list by hand shows that "HOLD" fills it again from the record.
        mouth.destinations.Clear();
        ZelvoPuppetLua.StartTalking(Girl, null, "HOLD");
        Assert.Equal(4, mouth.destinations.Count);

        // A string other than "HOLD" is not taken as a role name: the four entries stay instead of
        // becoming the two for "B". It does drop the record, so the next "HOLD" has nothing to
        // choose from.
        ZelvoPuppetLua.StartTalking(Girl, null, "B");
        Assert.Equal(4, mouth.destinations.Count);
        Assert.Null(model.mouthRecord);
        mouth.destinations.Clear();
        ZelvoPuppetLua.StartTalking(Girl, null, "HOLD");
        Assert.Empty(mouth.destinations);

        model.StartTalking(["Nobody"]);
        Assert.Empty(mouth.destinations);
        // The cast selects the overload that takes a table; a bare null would not say which one is
        // meant.
        ZelvoPuppetLua.StartTalking(Girl, null, (LuaTable?)null);
        Assert.Empty(mouth.destinations);
    }

    [Fact]
    public void A_selection_made_on_a_model_not_yet_shown_survives_its_first_frame()
    {
        ZelvoPuppetModel model = LoadModel(Girl)!;
        // The model is still hidden here, so the selection precedes its first frame, and start-up
        // must neither empty nor double it.
        model.StartTalking(["B"]);
        model.gameObject.SetActive(true);
        Step(2);
        Assert.Equal(["MouthB_1", "MouthAB"], Destinations(model.modelMouthController!));
    }

    [Fact]
    public void A_model_talks_while_the_group_Voice_plays_and_closes_its_mouth_after()
    {
        ZelvoPuppetModel model = Show();
        PuppetMouthController mouth = model.modelMouthController!;
        model.EndTalking();
        model.StartTalking(["A"]);
        model.EndTalking();

        Routine talk = ZelvoVoice.instance!.StartRoutine(ZelvoVoice.instance.WaitForVoice(Girl));
        // Checked before any frame: the routine runs up to its first wait inside StartRoutine. The
        // selection for "A" is in place although EndTalking came between.
        Assert.True(mouth.enabled && model.modelMouthAuto!.enabled);
        Assert.Equal(["MouthA_1", "MouthAB"], Destinations(mouth));
        Step(2);
        Assert.True(mouth.mouthOpening > 0);

        StepsUntil(() => talk.isDone);
        Assert.Equal((false, false, 0f), (mouth.enabled, model.modelMouthAuto.enabled, mouth.mouthOpening));
        Assert.False(ZelvoVoice.instance.isPlay);
    }

    [Fact]
    public void The_audio_mouth_goes_on_and_off_with_the_mouth_closed()
    {
        ZelvoPuppetModel model = Show();
        PuppetMouthController mouth = model.modelMouthController!;
        // An open mouth is set by hand before both calls, so the 0 afterwards shows that starting
        // and ending each close it.
        mouth.mouthOpening = 0.7f;
        ZelvoPuppetLua.StartAudioMouth(Girl, null);
        Assert.Equal((true, true, 0f), (mouth.enabled, model.modelMouthAudio!.enabled, mouth.mouthOpening));
        Assert.Contains(logged, line => line.Contains("Puppet StartAudioMouth Role/Girl nil Girl"));

        mouth.mouthOpening = 0.7f;
        ZelvoPuppetLua.EndAudioMouth(Girl, null);
        Assert.Equal((false, false, 0f), (mouth.enabled, model.modelMouthAudio.enabled, mouth.mouthOpening));
    }

    [Fact]
    public void Sorting_a_hidden_model_keeps_it_hidden_also_on_an_unknown_layer_and_an_unknown_mode_is_stored_but_not_applied()
    {
        ZelvoPuppetModel model = LoadModel(Girl)!;
        PuppetRenderController render = model.modelRender!;
        ZelvoPuppetLua.SetSortingLayer(Girl, null, "Default", 7, "FrontToBackOrder");
        Assert.Equal((7, PuppetSortingMode.FrontToBackOrder, false), (render.sortingOrder, render.sortingMode, model.gameObject.activeSelf));

        // The order 3 is applied and the unknown mode's text is stored, but the renderer keeps its
        // previous mode.
        ZelvoPuppetLua.SetSortingLayer(Girl, null, "Default", 3, "Sideways");
        Assert.Equal((3, PuppetSortingMode.FrontToBackOrder), (render.sortingOrder, render.sortingMode));
        Assert.Equal(("Sideways", 3, "Default"), (model.sortLayerMode, ZelvoPuppetLua.GetSortingLayerOrder(Girl, null),
            ZelvoPuppetLua.GetSortingLayerName(Girl, null)));

        // The unknown layer throws before the order 5 or the layer name is stored, and the model
        // is hidden even though the call ends in an exception.
        Assert.Throws<ArgumentException>(() => ZelvoPuppetLua.SetSortingLayer(Girl, null, "Nowhere", 5, "BackToFrontZ"));
        Assert.Equal((3, "Default", false), (render.sortingOrder, model.sortLayerName, model.gameObject.activeSelf));

        // Twins was not loaded, so the getters answer with 0, null and false instead of throwing.
        Assert.Equal((0, null, false), (ZelvoPuppetLua.GetSortingLayerOrder(Twins, null), ZelvoPuppetLua.GetSortingLayerName(Twins, null),
            ZelvoPuppetLua.IsCG(Twins, null)));
    }

    private static string[] Destinations(PuppetMouthController mouth) => [.. mouth.destinations.Select(parameter => parameter.gameObject.name)];
}
