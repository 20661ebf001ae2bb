/*
 * Ramps parameters over time through the facade and checks the values that a loaded model takes
 * from the scripts and its voice. A ramp starts from the parameter's present value; the last
 * argument is not its start but the value that ResetParamAll puts back. Running and finished ramps
 * stay in setParamDic under the parameter's name until that reset.
 */
namespace Torvik.Tests;

/// <summary>Timed parameter ramps, and the settings that a model takes when it is set up.</summary>
public class PuppetParamTests : CharacterModelTest
{
    [Theory]
    [InlineData(500, 0.25, 0.5f)]
    [InlineData(500, 0.5, 1f)]
    [InlineData(500, 2, 1f)]
    [InlineData(0, 0.02, 1f)]
    [InlineData(-500, 0.25, 1f)]
    public void A_ramp_is_linear_in_game_time_and_never_passes_its_target(float milliseconds, double seconds, float value)
    {
        ZelvoPuppetModel model = Show();
        // ParamHair starts at 0, so after 0.25 of 0.5 seconds it is 0.5; starting from the -1
        // given last, it would be 0. A length of zero or less gives the target in the first frame.
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamHair", milliseconds, 1, -1);
        Step(seconds: seconds);

        Assert.Equal(value, Parameter(model, "ParamHair").value, 3);
        Assert.Equal(value == 1, model.setParamDic["ParamHair"].isFinish);
    }

    [Fact]
    public void A_ramp_falls_as_well_as_rises_and_skip_mode_gives_the_target_at_once()
    {
        ZelvoPuppetModel model = Show();
        Parameter(model, "ParamHair").value = 1;
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamHair", 1000, -1, 0);
        Step(seconds: 0.25);
        // From 1 to -1 in a second: a quarter of the way is 1 - 2 * 0.25 = 0.5.
        Assert.Equal(0.5f, Parameter(model, "ParamHair").value, 3);
        Step(seconds: 1);
        Assert.Equal(-1, Parameter(model, "ParamHair").value, 3);

        ZelvoPuppetLua.skipMode = true;
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamAngleX", 5000, 0.75f, 0);
        Step();
        Assert.Equal(0.75f, Parameter(model, "ParamAngleX").value);
    }

    [Fact]
    public void Restoring_puts_back_every_ramped_parameter_at_once_and_a_missing_one_is_only_logged()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamHair", 1000, 1, -0.5f);
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamHair", 1000, 0.5f, 0.25f);
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamAngleX", 1000, 1, -1);
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamNone", 1000, 1, -1);
        // The second ramp of ParamHair replaces the first under the same key, and the unknown name
        // adds no entry.
        Assert.Equal(2, model.setParamDic.Count);
        Step(seconds: 0.1);

        ZelvoPuppetLua.ResetParamAll(Girl, null);
        // The values are back without a step, and for ParamHair the later call's 0.25 counts, not
        // -0.5.
        Assert.Equal((0.25f, -1f), (Parameter(model, "ParamHair").value, Parameter(model, "ParamAngleX").value));
        Assert.Empty(model.setParamDic);
        Assert.Contains(logged, line => line.Contains("Puppet找不到欲設定之參數</color> ParamNone"));
    }

    [Fact]
    public void A_model_in_its_idle_motion_with_a_finished_ramp_and_a_look_allocates_nothing_a_frame()
    {
        ZelvoPuppetModel model = Show();
        Motion(model, "Motion/Wave", "Motion/Smile");
        StepsUntil(() => model.nowIdle);
        ZelvoPuppetLua.SetParamWithTime(Girl, null, "ParamHair", 100, 1, 0);
        ZelvoPuppetLua.SetLookPoint(Girl, null, 1, 1, true, false);
        // The ramp of 100 milliseconds takes 5 frames, so it has ended before the measuring
        // begins. The look point is away from the origin, which keeps the target on.
        Step(10);

        Assert.Equal(0, Allocations.Fewest(() => Step(20)));
        Assert.True(model.setParamDic["ParamHair"].isFinish && model.modelTargetController!.enabled);
    }

    [Theory]
    [InlineData(null, 7.5f)]
    [InlineData("0", 7.5f)]
    [InlineData("3", 3f)]
    public void The_blink_interval_comes_from_the_scripts_with_a_default_of_7_5_seconds(string? speed, float mean)
    {
        // The global must be set before loading, because the model takes the interval when it is
        // set up. A value of 0 counts as not set.
        if (speed != null)
            scripts.DoString($"PUPPET_EYEAUTO_SPEED = {speed}");
        ZelvoPuppetModel model = LoadModel(Girl)!;
        Assert.Equal((mean, 1f), (model.modelEyeAuto!.mean, model.modelEyeAuto.maximumDeviation));
    }

    [Fact]
    public void A_registered_voice_becomes_the_mouth_s_input_and_a_name_that_is_not_registered_is_only_stored()
    {
        // Registers the voice first; a model finds its source by this name.
        ZelvoVoice.instance!.GetQuorbelInfo("Role02", null);
        ZelvoPuppetModel model = LoadModel(Girl, voice: "Role02")!;
        PuppetAudioMouthInput input = model.modelMouthAudio!;
        Assert.Equal((Source("Quorbel/Role02/Role02"), 10f, 0.5f), (input.audioInput, input.gain, input.smoothing));

        ZelvoPuppetLua.SetVoicePrefabName(Girl, null, "Nobody");
        // The unknown name is stored, but the input keeps the source it had; only null takes it
        // away.
        Assert.Equal(("Nobody", Source("Quorbel/Role02/Role02")), (ZelvoPuppetLua.GetVoicePrefabName(Girl, null), input.audioInput));
        ZelvoPuppetLua.SetVoicePrefabName(Girl, null, null);
        Assert.Null(input.audioInput);

        // The other name makes this a separate model, which has no earlier source to keep.
        Assert.Null(LoadModel(Girl, "other", voice: "Nobody")!.modelMouthAudio!.audioInput);
    }
}
