/*
 * Checks mixer snapshots and the user volumes on the root's mixers. The constructor runs the
 * preparation of "Dialogue" to its end, because SetSnapshot only warns about a snapshot that is
 * not prepared. A transition is then followed frame by frame through the exposed MusicLevel, and
 * its callback through Note and Notes.
 */
namespace Torvik.Tests;

public class SnapshotTests : AudioRootTest
{
    public SnapshotTests()
    {
        Routine prepared = music.StartRoutine(music.PrepareSnapshot("Dialogue"));
        StepsUntil(() => prepared.isDone);
    }

    /// <summary>
    /// The prepared command holds the stored transition time, which a call with its own time
    /// overrides only while the transition runs.
    /// </summary>
    private static SoundCommand command => Find<SoundCommandsOnEnable>("Music/Dialogue").commands[0];

    private static float MusicLevel()
    {
        Assert.True(Resources.Load<AudioMixer>("Mixers/Music")!.GetFloat("MusicLevel", out float decibels));
        return decibels;
    }

    /// <summary>
    /// A time of -1 selects the stored 2 s, which are 100 frames; 1500 ms are 75 frames, and 0
    /// still needs one frame before the callback.
    /// </summary>
    [Theory]
    [InlineData(-1, 100)]
    [InlineData(1500, 75)]
    [InlineData(0, 1)]
    public void A_snapshot_moves_the_mixer_over_the_given_or_stored_time_calls_back_then_and_keeps_its_stored_time(float ms, int frames)
    {
        music.SetSnapshot("Dialogue", ms, Note("back"));
        Assert.Equal(ms == -1 ? 2 : ms / 1000, command.transitionTime);
        Assert.Contains($"snapshotTransitionTime：2/{ms}", logged);
        int waited = 0;
        if (frames > 1)
        {
            Step(waited = frames / 2);
            // The level ends at -12 dB, so about half the frames give about -6; for 1500 ms, 37 of
            // 75 frames give -5.92.
            Assert.InRange(MusicLevel(), -6.5f, -5.5f);
        }

        // The callback must come on the exact last frame: 50 more for the stored time, 38 for 1500
        // ms and 1 for 0.
        Assert.Equal(frames - waited, StepsUntil(() => Notes() == "back"));
        Assert.Equal((2f, -12f), (command.transitionTime, MusicLevel()));
        Step(100);
        Assert.Equal("", Notes());
    }

    [Fact]
    public void A_snapshot_without_a_time_runs_with_its_stored_one_and_one_that_is_not_prepared_is_a_warning_that_calls_back()
    {
        music.SetSnapshot("Dialogue");
        Step(50);
        Assert.InRange(MusicLevel(), -6.5f, -5.5f);

        music.SetSnapshot("Elsewhere");
        music.SetSnapshot("Elsewhere", 500, Note("back"));
        Assert.Equal("back", Notes());
        // Each of the two calls warns once, whether or not it brings a callback.
        Assert.Equal(2, logged.Count(line => line.Contains("no prepared snapshot Elsewhere")));
        Assert.DoesNotContain(logged, line => line.Contains("新音樂方法創Prefab~~~"));
    }

    [Theory]
    [InlineData("MUSIC", "MixerUserMusic", -10)]
    [InlineData("VOICE", "MixerUserVoice", -10)]
    [InlineData("SOUND", "MixerUserMusic", 0)]
    [InlineData("Music", "MixerUserMusic", 0)]
    public void A_user_mixer_volume_is_set_only_on_the_mixer_of_its_mode_when_that_mixer_is_there(string mode, string parameter, float decibels)
    {
        // Without this mixer the SOUND case must pass quietly. The "Music" case shows that the
        // mode is matched by exact case, so its parameter stays at 0.
        music.mixerUserSound = null;
        music.SetMixerVolume(mode, parameter, -10);
        Assert.True(music.mixerUserMusic!.GetFloat(parameter, out float set));
        Assert.Equal(decibels, set);
    }
}
