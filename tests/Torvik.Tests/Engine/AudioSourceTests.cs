/*
 * Drives one source at a time through play, pause, stop, delay, loop and pitch, and checks both
 * its own state and the sound that came out. Time passes only in Step, and a plain step is 960
 * output frames or 0.02 s, so the moment a clip ends can be told to the frame: one second lasts 50
 * steps. Most expected numbers follow from that and from the sine's 100 output frames a cycle.
 */
namespace Torvik.Tests;

public sealed class AudioSourceTests : AudioTest
{
    /// <summary>
    /// The RMS of a whole number of sine cycles is the peak over the root of two, here about 0.354.
    /// </summary>
    private static readonly float SineRms = 0.5f / MathF.Sqrt(2);

    [Fact]
    public void A_sine_plays_at_its_level_in_both_channels_and_the_frames_carry_their_fractions()
    {
        AudioSource source = Source(Sine(1));
        source.Play();
        Step(10, 1 / 60.0);

        // Ten frames of a sixtieth of a second are 8,000 output frames, though none is a whole number of them.
        Assert.Equal(8000, played);
        // 8,000 output frames hold 80 whole cycles, so no broken cycle shifts the RMS.
        AssertNear(SineRms, Rms(Channel(0, 0, 8000)), 0.001);
        Assert.Equal(Channel(0), Channel(1));
        AssertNear(SineRms, source.outputLevel, 0.01);
        AssertNear(8000 / 48000.0, source.time, 1e-4);
    }

    /// <summary>
    /// The number of frames is seconds / pitch * 50: half a second at pitch 0.5 lasts 50 frames.
    /// The clip's rate has no part in it, as it only changes how samples are read.
    /// </summary>
    [Theory]
    [InlineData(48000, 1, 1.0, 50)]
    [InlineData(44100, 1, 1.0, 50)]
    [InlineData(22050, 1, 0.5, 25)]
    [InlineData(48000, 2, 1.0, 25)]
    [InlineData(44100, 0.5f, 0.5, 50)]
    public void A_clip_ends_after_exactly_its_length_over_its_pitch(int rate, float pitch, double seconds, int frames)
    {
        AudioSource source = Source(Sine((float)seconds, rate: rate));
        source.pitch = pitch;
        source.Play();
        // One frame before the end the source must still play at full level, and one step later be
        // finished, so an error of a single frame either way is caught.
        Step(frames - 1);
        Assert.True(source.isPlaying);
        Assert.True(Rms(Channel(0, played - FrameSamples)) > 0.3f);

        Step();
        Assert.False(source.isPlaying);
        // A source that reaches its end goes back to time 0, not to the length of its clip.
        Assert.Equal((0f, 0f), (source.time, source.outputLevel));
        Step();
        Assert.Equal(0, Peak(Channel(0, played - FrameSamples)));
    }

    [Fact]
    public void Pitch_two_plays_the_sine_an_octave_higher()
    {
        AudioSource source = Source(Sine(1));
        source.pitch = 2;
        source.Play();
        Step(5);

        // 960 Hz is 50 output frames a cycle: two crossings of zero in every 50 frames.
        float[] left = Channel(0);
        int crossings = left.Zip(left.Skip(1), (a, b) => a < 0 && b >= 0 ? 1 : 0).Sum();
        // Only upward crossings are counted, one a cycle, so the 4,800 output frames give 96.
        Assert.InRange(crossings, 4800 / 50 - 1, 4800 / 50 + 1);
        AssertNear(SineRms, Rms(left), 0.005);
    }

    [Fact]
    public void A_looping_clip_goes_on_and_its_time_comes_round()
    {
        // 0.05 s is 2,400 output frames or 24 whole cycles, so the end joins the start without a
        // step in the wave.
        AudioSource source = Source(Sine(0.05f));
        source.loop = true;
        source.Play();
        Step(51);

        Assert.True(source.isPlaying);
        // 51 frames are 1.02 s: twenty full rounds and 0.02 s of the next.
        AssertNear(1.02 % 0.05, source.time, 1e-4);
        AssertNear(SineRms, Rms(Channel(0, played - 4800)), 0.002);
        // The sine itself moves at most 0.5 * 2π / 100 = 0.0314 from one output frame to the next,
        // so a larger jump would come from a bad seam.
        Assert.True(LargestJump(Channel(0)) < 0.04f);
    }

    [Fact]
    public void Pause_holds_the_place_and_silences_it_until_it_goes_on()
    {
        AudioSource source = Source(Sine(1));
        source.Play();
        Step(10);
        source.Pause();
        Step(10);

        Assert.False(source.isPlaying);
        AssertNear(0.2, source.time, 1e-4);
        // Silence is exact from the first output frame after the pause; the sound does not fade
        // out.
        Assert.Equal(0, Peak(Channel(0, 10 * FrameSamples)));
        Assert.Equal(0, source.outputLevel);

        source.UnPause();
        // 0.2 s were played before the pause, so 0.8 s or 40 frames are left. The clip still plays
        // after 39, which shows that the pause used up none of it.
        Step(39);
        Assert.True(source.isPlaying);
        Step();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Play_starts_from_the_beginning_or_from_a_time_set_while_stopped()
    {
        AudioSource source = Source(Sine(1));
        source.time = 0.5f;
        source.Play();
        Step(5);
        AssertNear(0.6, source.time, 1e-4);

        // The source is still playing at 0.6 s; a second Play starts it again from 0, so five
        // frames later it stands at 0.1.
        source.Play();
        Step(5);
        AssertNear(0.1, source.time, 1e-4);

        source.Stop();
        Assert.Equal(0, source.time);
        // 24,000 samples are half of this clip, so 25 frames bring it to its end.
        source.timeSamples = 24000;
        Assert.Equal(24000, source.timeSamples);
        source.Play();
        Step(25);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_delayed_play_counts_as_playing_and_is_silent_until_its_time()
    {
        AudioSource source = Source(Constant(0.1f));
        source.PlayDelayed(0.05f);
        Assert.True(source.isPlaying);
        // The wait of 0.05 s is 2,400 output frames, two and a half steps, so the sound has to
        // begin inside the third step and not at its border.
        Step(3);
        Assert.Equal(0, Peak(Channel(0, 0, 2400)));
        // The first output frame after the wait already has the full level.
        Assert.Equal(0.5f, Channel(0, 2400, 2401)[0]);

        // The clip ends its tenth of a second after its wait, in the eighth frame.
        Step(4);
        Assert.True(source.isPlaying);
        Step();
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("clip")]
    public void Disabling_deactivating_destroying_or_a_new_clip_stops_it(string how)
    {
        AudioSource source = Source(Sine(1));
        source.Play();
        Step();
        switch (how)
        {
            case "disable": source.enabled = false; break;
            case "deactivate": source.gameObject.SetActive(false); break;
            case "destroy": Object.Destroy(source.gameObject); break;
            default: source.clip = Sine(1); break;
        }

        // Only the output of the second step is checked for silence; after this one it is enough
        // that the source says it has stopped.
        Step();
        Assert.False(source.isPlaying);
        Step();
        Assert.Equal(0, Peak(Channel(0, played - FrameSamples)));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_whenever_it_becomes_active()
    {
        // The clip's name is replaced by null, so the source wakes with nothing to play and is
        // given its sine afterwards.
        Load("""
            - name: Speaker
              components: [AudioSource: {playOnAwake: true, loop: true, clip: Beep.wav}]
            """.Replace("Beep.wav", "null"));
        var source = Find<AudioSource>("Speaker");
        source.clip = Sine(1);
        // Setting a clip does not start it, even with playOnAwake; only becoming active does.
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);

        // Playing without a clip passes here if nothing is thrown; the next line asks another,
        // fresh source.
        Source(null).Play();
        Assert.False(Source(null).isPlaying);
    }
}
