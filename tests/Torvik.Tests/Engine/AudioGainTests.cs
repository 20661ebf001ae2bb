/*
 * Plays constant clips through two chained mixers and reads the gain straight off the output,
 * since a constant of 0.5 comes out as 0.5 times the gain. The constructor writes both mixer
 * files: Music plays into the Master group of UserMusic, which stands at -6 dB, so that -6 is part
 * of each expected level unless a test sets MixerUserMusic. Tests change a setting, step whole
 * frames of 960 output frames (0.02 s), and look at the last output frame, where a ramp over the
 * block has ended.
 */
namespace Torvik.Tests;

/// <summary>How volumes, pans, groups, parameters and snapshots shape what is heard, and that no change clicks.</summary>
public sealed class AudioGainTests : AudioTest
{
    private const float Level = 0.5f;

    /// <summary>The most that a ramp over one frame's block moves a constant of <see cref="Level"/> at a time.</summary>
    private const float RampStep = Level / FrameSamples + 1e-6f;

    public AudioGainTests()
    {
        files.Write("app/Resources/Mixers/UserMusic.mixer", """
            groups: [{name: Master, volume: -6}]
            exposed: {MixerUserMusic: Master}
            """);
        files.Write("app/Resources/Mixers/Music.mixer", """
            output: Mixers/UserMusic.mixer#Master
            groups:
              - {name: Master, children: [{name: Music}, {name: Effects, volume: -6}]}
            exposed: {MixerEffects: Effects}
            snapshots:
              - name: Normal
              - {name: Dialogue, volumes: {Music: -20}}
              - {name: Quiet, volumes: {Music: -80, Effects: -80}}
            """);
    }

    /// <summary>
    /// Loads on each use, so the tests rely on Resources.Load giving the same mixer again: a
    /// parameter set through one call is read back through the next.
    /// </summary>
    private AudioMixer music => Resources.Load<AudioMixer>("Mixers/Music")!;

    /// <summary>
    /// The near side keeps its full level. Halfway to the left the right side falls to 0.5 * 0.7071
    /// = 0.3536, where a straight line would give 0.25.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5, 0)]
    [InlineData(-0.5, 0.5, 0.3536)]
    [InlineData(0, 0.5, 0.5)]
    [InlineData(1, 0, 0.5)]
    public void Pan_turns_the_far_side_down(double pan, double left, double right)
    {
        AudioSource source = Source(Constant(1, Level));
        source.panStereo = (float)pan;
        source.Play();
        Step(2);
        AssertNear(left, Channel(0)[^1], 1e-4);
        AssertNear(right, Channel(1)[^1], 1e-4);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides()
    {
        AudioClip clip = AudioClip.Create("Sides", Rate, 2, Rate);
        // Even samples are left and odd ones right. Both levels are exact in binary, so the result
        // is compared without a tolerance.
        clip.SetData([.. Enumerable.Range(0, 2 * Rate).Select(i => i % 2 == 0 ? 0.5f : -0.25f)], 0);
        Source(clip).Play();
        Step();
        Assert.Equal((0.5f, -0.25f), (Channel(0)[^1], Channel(1)[^1]));
    }

    [Theory]
    [InlineData("volume")]
    [InlineData("mute")]
    [InlineData("parameter")]
    [InlineData("snapshot")]
    public void Turning_a_sound_off_and_on_again_ramps_across_a_block(string how)
    {
        AudioSource source = Source(Constant(2, Level));
        source.outputAudioMixerGroup = music.FindMatchingGroups("Music")[0];
        music.FindSnapshot("Normal")!.TransitionTo(0);
        Assert.True(music.GetFloat("MixerEffects", out _));
        // Takes away the -6 dB of UserMusic, so that the sound stands at the full Level whenever
        // it is on.
        Resources.Load<AudioMixer>("Mixers/UserMusic")!.SetFloat("MixerUserMusic", 0);
        source.Play();
        Step(2);
        Switch(source, how, on: false);
        Step();
        // -80 dB has to count as silence: as a plain gain it would be 0.0001 and leave a small
        // sound here in the parameter and snapshot cases.
        Assert.Equal(0, Channel(0)[^1]);
        Switch(source, how, on: true);
        Step(2);

        AssertNear(Level, Channel(0)[^1], 1e-5);
        // Looks at all five frames together, so a jump at a border between blocks is found as well
        // as one inside a block.
        Assert.True(LargestJump(Channel(0)) <= RampStep, $"A jump of {LargestJump(Channel(0))}");
    }

    [Fact]
    public void A_set_parameter_holds_against_snapshots_until_it_is_cleared()
    {
        AudioSource source = Source(Constant(2, Level));
        source.outputAudioMixerGroup = music.FindMatchingGroups("Effects")[0];
        source.Play();
        Assert.True(music.SetFloat("MixerEffects", -12));
        music.FindSnapshot("Quiet")!.TransitionTo(0);
        Step(2);

        Assert.True(music.GetFloat("MixerEffects", out float held));
        Assert.Equal(-12, held);
        // The parameter replaces the group's own -6, and the -6 here comes from UserMusic: -18 dB
        // in all, or about 0.063.
        AssertNear(Level * Gain(-12 - 6), Channel(0)[^1], 1e-5);

        // Without the parameter the group falls to what the snapshot Quiet gives it, -80, not to
        // the -6 of its file.
        Assert.True(music.ClearFloat("MixerEffects"));
        Step(2);
        Assert.Equal(0, Channel(0)[^1]);
        Assert.True(music.GetFloat("MixerEffects", out float cleared));
        Assert.Equal(-80, cleared);

        // There is a group Music, but no parameter is exposed for it, so each call reports failure
        // instead of throwing.
        Assert.False(music.SetFloat("MixerMusic", 0));
        Assert.False(music.GetFloat("MixerMusic", out _));
        Assert.False(music.ClearFloat("MixerMusic"));
    }

    [Fact]
    public void A_snapshot_transition_moves_evenly_in_decibels_from_where_the_groups_are()
    {
        AudioSource source = Source(Constant(3, Level));
        source.outputAudioMixerGroup = music.FindMatchingGroups("Music")[0];
        source.Play();
        music.FindSnapshot("Dialogue")!.TransitionTo(1);
        // 25 frames are 0.5 s, half the transition, so the group stands at -10 dB, a gain of
        // 0.316. Fading the gain itself evenly from 1 to 0.1 would give 0.55 here.
        Step(25);
        AssertNear(Level * Gain(-10 - 6), Channel(0)[^1], 1e-4);
        Step(25);
        AssertNear(Level * Gain(-20 - 6), Channel(0)[^1], 1e-5);

        // Halfway back the group stands halfway between where it was and the snapshot.
        music.FindSnapshot("Normal")!.TransitionTo(0.5f);
        // These 25 frames are the whole half second of the way back, so the group is at 0 dB again
        // and only the -6 of UserMusic is left; the ten frames after them show that it stays
        // there.
        Step(25);
        AssertNear(Level * Gain(-6), Channel(0)[^1], 1e-5);
        Step(10);
        AssertNear(Level * Gain(-6), Channel(0)[^1], 1e-5);
        Assert.True(LargestJump(Channel(0)) <= RampStep);
    }

    [Fact]
    public void A_mixer_plays_through_another_one_and_cannot_play_into_itself()
    {
        AudioMixer user = Resources.Load<AudioMixer>("Mixers/UserMusic")!;
        AudioSource source = Source(Constant(1, Level));
        source.outputAudioMixerGroup = music.FindMatchingGroups("Effects")[0];
        source.Play();
        Step();
        // Effects gives -6 and UserMusic another -6, so the two mixers' decibels add up to -12.
        AssertNear(Level * Gain(-12), Channel(0)[^1], 1e-5);

        user.SetFloat("MixerUserMusic", -80);
        Step();
        Assert.Equal(0, Channel(0)[^1]);
        // Music already plays into UserMusic, so this would close a loop of two mixers; the next
        // line tries the loop of one.
        Assert.Throws<ArgumentException>(() => user.outputAudioMixerGroup = music.FindMatchingGroups("Music")[0]);
        Assert.Throws<ArgumentException>(() => music.outputAudioMixerGroup = music.FindMatchingGroups("Music")[0]);
    }

    [Fact]
    public void A_loud_sum_is_clamped_and_a_paused_game_mixes_nothing()
    {
        for (int i = 0; i < 3; i++)
            Source(Constant(1, Level)).Play();
        Step();
        // Three sources of 0.5 add up to 1.5, which must come out as exactly 1.
        Assert.Equal(1, Channel(0)[^1]);

        Send(new PlatformEvent.PauseChanged(true));
        int before = played;
        Step(10);
        Assert.Equal(before, played);
    }

    private void Switch(AudioSource source, string how, bool on)
    {
        // Each case turns off a different stage: the source, the outer mixer's parameter or the
        // inner mixer's snapshot. All take effect at once, so any ramp that is heard is the
        // mixer's own.
        switch (how)
        {
            case "volume": source.volume = on ? 1 : 0; break;
            case "mute": source.mute = !on; break;
            case "parameter": Resources.Load<AudioMixer>("Mixers/UserMusic")!.SetFloat("MixerUserMusic", on ? 0 : -80); break;
            default: music.FindSnapshot(on ? "Normal" : "Quiet")!.TransitionTo(0); break;
        }
    }
}
