/*
 * Prepares, plays, stops and fades effects through ZelvoSound, then reads the outcome back from
 * SoundMaster's groups, the bus volumes and the log. Preparation is spread over frames, so a test
 * starts it, steps until a wait or a group shows that it has ended, and only then plays. Notes
 * hands out the text left by callbacks and empties it, so a later empty read shows that no further
 * callback came.
 */
namespace Torvik.Tests;

/// <summary>The sound effects: prepared templates, plays and stops by group, and the fades of the buses "SE" and "ESE".</summary>
public class EffectTests : AudioRootTest
{
    private static ZelvoSound sound => ZelvoSound.instance!;

    /// <summary>
    /// The name is matched as a case-sensitive substring: MyVoices contains Voice and plays on,
    /// while voice, VOICE and Vo ice do not and are stopped.
    /// </summary>
    [Theory]
    [InlineData("Voice", true)]
    [InlineData("NpcVoice", true)]
    [InlineData("Voice_Hello", true)]
    [InlineData("MyVoices", true)]
    [InlineData("voice", false)]
    [InlineData("VOICE", false)]
    [InlineData("Vo ice", false)]
    public void Stopping_all_effects_leaves_the_groups_with_Voice_in_their_names_playing(string name, bool keepsPlaying)
    {
        SoundMaster.CreateSoundGroup(Resources.Load<SceneObject>("Prefabs/Sound/Chime")!, name);
        foreach (string group in new[] { name, "Click", "Town" })
            Assert.True(SoundMaster.PlaySound(group));
        sound.StopAllSound();
        Assert.Equal((keepsPlaying, false, false), (Playing(name), Playing("Click"), Playing("Town")));
        Assert.Contains("停止所有音效", logged);
    }

    [Fact]
    public void A_template_with_a_creator_is_kept_under_Sound_and_one_without_becomes_a_group_of_its_name()
    {
        sound.PrepareSound("bell.wav", "Bells");
        // The template is still loading here, so the call only logs a missing prefab; the same
        // call after the wait plays the group.
        sound.SetSound("Bell");
        Assert.Contains("沒有指定音效的Prefab，無法播放音效！", logged);
        sound.PrepareSound(null, "Chime");
        Assert.Equal(2, sound.nowLoad);
        Routine wait = sound.StartRoutine(sound.WaitForFinish());
        StepsUntil(() => wait.isDone);

        Assert.Equal(0, sound.nowLoad);
        Assert.Equal("Bells", Find("Sound/Bells").name);
        sound.SetSound("Bell");
        sound.SetSound("Chime");
        Assert.True(Playing("Bell") && Playing("Chime"));
        // Chime has no group creator, so its children High and Low become the two variations of
        // one group.
        Assert.Equal(2, SoundMaster.instance!.transform.Find("Chime")!.GetComponent<SoundGroup>()!.variations.Count);

        sound.StopSound("Chime");
        sound.DeleteSound("Bell");
        Step();
        // Playing throws for a missing group, so this also shows that a stopped group stays
        // registered, unlike the deleted one.
        Assert.False(Playing("Chime"));
        Assert.DoesNotContain(SoundMaster.groups, group => group.name == "Bell");
    }

    [Fact]
    public void The_wait_for_preparations_ends_only_when_the_last_of_them_has_ended()
    {
        sound.PrepareSound(null, "Chime");
        // The frame between the two requests lets them end at different times, so the wait can be
        // examined while one is still open.
        Step();
        sound.PrepareSound(null, "Bells");
        Routine wait = sound.StartRoutine(sound.WaitForFinish());
        StepsUntil(() => SoundMaster.groups.Any(group => group.name == "Chime"));
        Assert.False(wait.isDone);
        StepsUntil(() => wait.isDone);
        Assert.Contains(SoundMaster.groups, group => group.name == "Bell");
    }

    [Fact]
    public void A_fade_of_both_buses_calls_back_once_and_a_fade_without_a_callback_drops_a_waiting_one()
    {
        sound.FadeVolume(200, 0.5f, Note("first"));
        Step(5);
        // Five frames of 20 ms are half of the first fade. The null callback removes the waiting
        // one, so Notes is still empty 400 ms later.
        sound.FadeVolume(200, 0.2f, null);
        Step(20);
        Assert.Equal(("", 0.2f, 0.2f), (Notes(), Bus("SE").volume, Bus("ESE").volume));

        sound.FadeVolume(0, 0.7f, Note("now"));
        Assert.Equal(("now", 0.7f, 0.7f), (Notes(), Bus("SE").volume, Bus("ESE").volume));
        sound.FadeVolume(100, 1, Note("later"));
        Step(5);
        Assert.Equal(("later", 1f), (Notes(), Bus("ESE").volume));
        Step(10);
        Assert.Equal("", Notes());
    }

    [Fact]
    public void A_callback_may_start_another_fade_with_a_callback_of_its_own()
    {
        Lua.SetGlobal("sound", sound);
        // Reading Notes leaves the Lua global nil, hence the fallback in the inner function. If
        // the finished fade cleared its callback after running it, the second one would be lost.
        sound.FadeVolume(100, 0.5f, (LuaFunction)Lua.DoString("""
            return function() notes = 'one '; sound:FadeVolume(100, 1, function() notes = (notes or '') .. 'two ' end) end
            """)!);
        Assert.Equal(5, StepsUntil(() => Notes() == "one"));
        Assert.Equal(5, StepsUntil(() => Notes() == "two"));
        Assert.Equal(1, Bus("ESE").volume);
    }

    [Fact]
    public void A_fade_that_waits_for_a_missing_bus_calls_back_at_once()
    {
        SoundMaster.instance!.buses.RemoveAll(bus => bus.name == "ESE");
        sound.FadeVolume(500, 0.5f, Note("back"));
        Assert.Equal("back", Notes());
        Assert.Contains(logged, line => line.Contains("There is no sound bus 'ESE'"));
    }

    private static bool Playing(string group) => SoundMaster.groups.First(found => found.name == group).isPlaying;
}
