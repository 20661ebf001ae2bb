/*
 * Covers two separate fades that share the flag ZelvoMusic.isFade. FadeOutMusic takes seconds and
 * lowers the volume of the playing group, while FadeVolume and the fade-in of SetMusic take
 * milliseconds and move the bus BGM. SetMusic acts in the next frame, so a step follows it before
 * anything is faded. A frame lasts 20 ms, which turns 0.5 s into 25 steps.
 */
namespace Torvik.Tests;

/// <summary>Fade-outs of group music, and the fades of the bus "BGM" that scripts ask for.</summary>
public class MusicFadeTests : AudioRootTest
{
    private AudioSource town => Source("Quorbel/Town/Town");

    [Fact]
    public void A_fade_out_stops_the_group_when_it_is_silent_restores_its_volume_and_calls_back_once()
    {
        music.SetMusic("Town", 0, null);
        Step();
        Assert.Equal(1, SoundMaster.GetGroupVolume("Town"));
        music.FadeOutMusic(0.5f, Note("out"));
        // The music counts as gone as soon as the fade begins, although the group is heard until
        // the fade ends.
        Assert.Equal(("", 1), (music.GetPlayingMusic(), ZelvoMusic.isFade));

        Step(13);
        // After 13 of 25 steps the volume is about 0.48, which rounds to 0.5; about 12 steps then
        // remain, hence the range below.
        Assert.Equal(0.5f, SoundMaster.GetGroupVolume("Town"), 1);
        Assert.True(town.isPlaying);
        Assert.InRange(StepsUntil(() => Notes() == "out"), 11, 13);
        // The volume returns to 1 once the group has stopped; otherwise its next start would be
        // silent.
        Assert.Equal((false, 1f, 0, ""), (town.isPlaying, SoundMaster.GetGroupVolume("Town"), ZelvoMusic.isFade, ZelvoMusic.nowFadeOut));
        Step();
        Assert.Equal(0, Level());
        Step(30);
        Assert.Equal("", Notes());
    }

    [Fact]
    public void Setting_a_group_while_it_fades_out_cancels_the_fade_whose_callback_never_comes()
    {
        music.SetMusic("Town", 0, null);
        Step();
        music.FadeOutMusic(0.5f, Note("out"));
        Step(10);
        music.SetMusic("Town", 0, Note("in"));
        Step();
        Assert.Equal(("in", "Town", 1f, 0), (Notes(), music.nowPlaying, SoundMaster.GetGroupVolume("Town"), ZelvoMusic.isFade));
        Assert.True(town.isPlaying);
        // 40 frames are 800 ms, longer than the cancelled fade, so a leftover of it would have
        // stopped the group or called back by now.
        Step(40);
        Assert.Equal(("", true), (Notes(), town.isPlaying));
    }

    [Fact]
    public void A_group_that_fades_out_while_another_still_fades_out_ends_that_one_at_once_and_fades_for_its_own_time()
    {
        AudioSource harbour = Source("Quorbel/Harbour/Harbour");
        music.SetMusic("Town", 0, null);
        Step();
        music.FadeOutMusic(0.5f, Note("town"));
        Step(10);
        music.SetMusic("Harbour", 0, null);
        Step();
        music.FadeOutMusic(0.5f, Note("harbour"));
        // Town had some 15 frames left, but it is stopped and its volume restored inside this
        // call, since only one group is tracked as fading out.
        Assert.Equal((false, 1f, "Harbour"), (town.isPlaying, SoundMaster.GetGroupVolume("Town"), ZelvoMusic.nowFadeOut));

        // Harbour takes its full 25 frames and does not inherit what was left of Town's fade.
        Assert.InRange(StepsUntil(() => !harbour.isPlaying), 24, 26);
        Assert.Equal(("harbour", 1f, 0), (Notes(), SoundMaster.GetGroupVolume("Harbour"), ZelvoMusic.isFade));
        Step(30);
        Assert.Equal("", Notes());
    }

    /// <summary>
    /// The cases cover a playing group with no time, no music at all, and a group deleted before
    /// the fade. None may lose its callback, even where 0.5 s was asked for.
    /// </summary>
    [Theory]
    [InlineData("playing", 0)]
    [InlineData("silent", 0)]
    [InlineData("silent", 0.5f)]
    [InlineData("deleted", 0.5f)]
    public void A_fade_out_with_nothing_to_fade_or_without_a_time_calls_back_in_the_next_frame(string before, float seconds)
    {
        if (before != "silent")
        {
            music.SetMusic("Town", 0, null);
            Step();
        }
        if (before == "deleted")
        {
            SoundMaster.DeleteSoundGroup("Town");
            Step();
        }
        music.FadeOutMusic(seconds, Note("out"));
        // A playing group is already stopped inside the call; only the callback waits for the next
        // frame.
        Assert.Equal((false, ""), (SoundMaster.groups.Any(group => group.isPlaying), Notes()));
        Step();
        Assert.Equal(("out", 0), (Notes(), ZelvoMusic.isFade));
    }

    [Fact]
    public void A_bus_fade_calls_back_once_and_sets_the_level_of_later_fade_ins()
    {
        music.FadeVolume(200, 0.4f, Note("first"));
        // Unlike with the effect buses, a null callback here leaves the waiting one in place, and
        // it runs when this shorter fade ends.
        music.FadeVolume(100, 0.3f, null);
        Step(2);
        Assert.Equal((1, 0.3f), (ZelvoMusic.isFade, music.nowBusVolume));
        // Two steps and these four make six, which fits the fade of 100 ms; the replaced one of
        // 200 ms would have needed ten.
        Assert.Equal(4, StepsUntil(() => Notes() == "first"));
        Assert.Equal((0.3f, 0), (Bus("BGM").volume, ZelvoMusic.isFade));

        music.FadeVolume(200, 0.6f, Note("second"));
        Step(2);
        music.FadeVolume(200, 0.2f, Note("third"));
        Step(20);
        Assert.Equal(("third", 0.2f), (Notes(), Bus("BGM").volume));

        // The fade-in rises to the last level asked for, 0.2, and not to 1.
        music.SetMusic("Town", 200, null);
        Step(12);
        Assert.Equal(0.2f, Bus("BGM").volume, 3);
    }

    [Fact]
    public void The_waits_end_in_the_frame_in_which_no_fade_runs()
    {
        var fades = new Routine[2];
        music.SetMusic("Town", 300, null);
        Step();
        fades[0] = music.StartRoutine(music.WaitForFadeFinish());
        Assert.Equal(15, StepsUntil(() => fades[0].isDone));
        fades[1] = music.StartRoutine(music.WaitForFadeFinish());
        // With no fade running, the wait is over inside StartRoutine, without a single step.
        Assert.True(fades[1].isDone);
    }
}
