/*
 * Changes motions on loaded models and checks which animator slot each one fills. A flag, on the
 * model or on each role of a multi-role model, alternates between 1 for slot A and 2 for slot B;
 * the clips go into the override controller, and the animator's integer of the same value starts
 * the transition. Helpers run a change to its end, then frames are stepped until the idle state is
 * reached. Hiding a model sets its flags back to 0.
 */
namespace Torvik.Tests;

/// <summary>Motions through the animator's slots A and B, the idle check and the eye blink around it.</summary>
public class PuppetMotionTests : CharacterModelTest
{
    /// <summary>
    /// Full state names, layer and state, as the base class writes them into the controller;
    /// renaming either there breaks the idle checks.
    /// </summary>
    private const string IdleA = "BaseLayer.MotionIdleA";
    private const string IdleB = "BaseLayer.MotionIdleB";

    [Fact]
    public void Motions_fill_A_and_B_in_turn_reach_their_idle_and_start_again_at_A_after_hiding()
    {
        ZelvoPuppetModel model = Show();
        AnimatorOverrideController slots = model.animatorOverrideController!;

        Motion(model, "Motion/Wave", "Motion/Smile");
        Assert.Equal((1, 1), (model.motionFlag, model.animator!.GetInteger("ChangeMotion")));
        Assert.Equal(("Wave", "Smile"), (slots["Puppet_baseMotionA"]!.name, slots["Puppet_baseMotionIdleA"]!.name));
        StepsUntil(() => model.nowIdle);
        Assert.True(model.animator.GetCurrentAnimatorStateInfo(0).IsName(IdleA));
        Assert.Contains(logged, line => line.Contains("Girl Animator Controller MotionA → MotionIdleA."));

        Motion(model, "Motion/Nod", "Motion/Smile");
        Assert.Equal((2, 2, false), (model.motionFlag, model.animator.GetInteger("ChangeMotion"), model.nowIdle));
        Assert.Equal("Nod", slots["Puppet_baseMotionB"]!.name);
        StepsUntil(() => model.nowIdle);
        Assert.True(model.animator.GetCurrentAnimatorStateInfo(0).IsName(IdleB));

        Motion(model, "Motion/Wave", null);
        // Without an idle motion the motion's own clip fills the idle slot as well.
        Assert.Equal((1, "Wave"), (model.motionFlag, slots["Puppet_baseMotionIdleA"]!.name));

        ZelvoPuppetLua.HideModel(Girl, null);
        // Hiding also restores isIdleMotion, which the last change without an idle motion had
        // cleared.
        Assert.Equal((0, true, false, false), (model.motionFlag, model.isIdleMotion, model.nowIdle, model.gameObject.activeSelf));
        Motion(model, "Motion/Nod", null);
        // From flag 0 the next motion is 1 again, thus slot A, where it would otherwise have been
        // B.
        Assert.Equal((1, "Nod"), (model.motionFlag, slots["Puppet_baseMotionA"]!.name));
    }

    [Fact]
    public void A_motion_on_a_hidden_model_fills_its_slot_but_leaves_the_animator_integer()
    {
        ZelvoPuppetModel model = Show();
        Motion(model, "Motion/Wave", "Motion/Smile");
        model.gameObject.SetActive(false);

        Motion(model, "Motion/Nod", "Motion/Smile");
        Assert.Equal((2, "Nod"), (model.motionFlag, model.animatorOverrideController!["Puppet_baseMotionB"]!.name));
        // The flag has gone on to 2 while the animator keeps the 1 of the motion before, since the
        // model was inactive.
        Assert.Equal(1, model.animator!.GetInteger("ChangeMotion"));
    }

    [Fact]
    public void The_eyes_stay_open_during_a_motion_and_blink_again_at_its_idle_unless_it_has_none()
    {
        ZelvoPuppetModel model = Show();
        PuppetEyeBlinkController eyes = model.modelEyeController!;
        // A half closed value, so that the jump to 1 at the start of the motion can be seen.
        eyes.eyeOpening = 0.3f;

        Motion(model, "Motion/Wave", "Motion/Smile");
        Assert.Equal((false, false, 1f), (eyes.enabled, model.modelEyeAuto!.enabled, eyes.eyeOpening));
        StepsUntil(() => eyes.enabled);
        Assert.True(model.nowIdle && model.modelEyeAuto.enabled);

        Motion(model, "Motion/Nod", null);
        StepsUntil(() => model.nowIdle);
        // The idle state is reached here too; the extra frames show that blinking does not come
        // back later either.
        Step(10);
        Assert.False(eyes.enabled || model.modelEyeAuto.enabled);

        // The lack of an idle motion holds for that change alone: the next one with an idle brings
        // the blinking back.
        Motion(model, "Motion/Wave", "Motion/Smile");
        StepsUntil(() => eyes.enabled);
    }

    [Fact]
    public void A_clip_that_did_not_load_is_asked_for_once_and_leaves_its_slot_s_own_clip()
    {
        ZelvoPuppetModel model = Show();
        Motion(model, "Motion/Missing", "Motion/Smile");
        AssertErrors("has no CallReloadMsg");
        // Counted after the first failure; an equal count after the second call shows that no new
        // request was logged.
        int asked = logged.Count(line => line.Contains("Motion/Missing"));

        Motion(model, "Motion/Missing", "Motion/Smile");
        Assert.Equal(asked, logged.Count(line => line.Contains("Motion/Missing")));
        // A failed clip still uses up its turn, so two calls lead to flag 2, and slot B shows the
        // clip of the base controller.
        Assert.Equal(2, model.motionFlag);
        Assert.Equal("Puppet_baseMotionB", model.animatorOverrideController!["Puppet_baseMotionB"]!.name);
        Assert.Null(model.motions!["Motion/Missing"]);
    }

    [Fact]
    public void Roles_of_a_multi_role_model_alternate_on_their_own_layers_and_leave_the_eyes_alone()
    {
        ZelvoPuppetModel model = Show(Twins, ["1001", "1002"]);
        Assert.True(model.isCG && ZelvoPuppetLua.IsCG(Twins, null));
        // Layers are numbered from 1 in the order the roles were given, and the number selects the
        // "_Layer" suffix of slots and integers.
        Assert.Equal([1, 2], model.faceMotion!.Values.Select(role => role.layer));

        // Role 1002 gets two motions and ends at flag 2, without an idle; 1001 gets one and ends
        // at 1. A shared flag would mix these up.
        Motion(model, "Motion/Wave", "Motion/Smile", "1002");
        Motion(model, "Motion/Nod", null, "1002");
        Motion(model, "Motion/Nod", "Motion/Smile", "1001");
        PuppetFaceMotion first = model.faceMotion["1001"], second = model.faceMotion["1002"];
        Assert.Equal((1, true), (first.motionFlag, first.isIdleMotion));
        Assert.Equal((2, false), (second.motionFlag, second.isIdleMotion));
        Assert.Equal((1, 2), (model.animator!.GetInteger("ChangeMotion_Layer1"), model.animator.GetInteger("ChangeMotion_Layer2")));
        Assert.Equal("Nod", model.animatorOverrideController!["Puppet_baseMotionB_Layer2"]!.name);
        // Motions of roles leave the model's own flag alone, and with it the eye control.
        Assert.Equal(0, model.motionFlag);
        Assert.True(model.modelEyeController!.enabled);

        model.HideModel();
        Assert.Equal((0, true), (second.motionFlag, second.isIdleMotion));
    }

    [Fact]
    public void A_motion_for_a_role_the_model_lacks_is_logged_and_changes_nothing()
    {
        ZelvoPuppetModel model = Show(Twins, ["1001"]);
        ZelvoPuppetModel single = LoadModel(Girl)!;
        Motion(model, "Motion/Wave", "Motion/Smile", "2002");
        // A model without roles refuses a named role in the same way, which makes the second of
        // the two log lines.
        Motion(single, "Motion/Wave", "Motion/Smile", "1001");

        Assert.Equal(0, model.faceMotion!["1001"].motionFlag);
        Assert.Equal(0, single.motionFlag);
        Assert.Equal(2, logged.Count(line => line.Contains("No role for the motion")));
        Assert.Contains(logged, line => line.Contains("No role for the motion 2002"));
    }

    [Fact]
    public void A_motion_change_without_a_motion_is_logged_and_still_calls_back_a_frame_later()
    {
        ZelvoPuppetModel model = Show();
        scripts.DoString("moved = 0");
        var back = (LuaFunction)scripts.DoString("return function() moved = moved + 1 end")!;
        Routine change = facade.StartRoutine(facade.SetMotionExe(Girl, null, null, null, null, back));
        // There is no such model, yet the callback must run, or a script waiting for it would
        // hang. Both calls share one function, hence the count of 2.
        facade.SetMotion("Role/Nobody", null, "Motion/Wave", null, null, back);
        Step();
        Assert.Equal((true, 2.0), (change.isDone, scripts.GetGlobal("moved")));
        Assert.Equal(0, model.motionFlag);

        // Asked directly, the model logs the missing name and its routine ends within the frame.
        Routine erred = facade.StartRoutine(model.SetMotionExe(null, null, null));
        Step();
        Assert.True(erred.isDone);
        Assert.Contains(logged, line => line.Contains("motionName不可為Null!!"));
    }
}
