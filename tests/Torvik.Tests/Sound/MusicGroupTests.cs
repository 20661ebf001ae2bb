namespace Torvik.Tests;

/// <summary>Music that is a sound group of the audio root, faded in and out by the bus "BGM" and by the group itself.</summary>
public class MusicGroupTests : AudioRootTest
{
    private AudioSource town => Source("Quorbel/Town/Town");

    [Fact]
    public void A_fade_in_silences_the_bus_at_once_raises_it_over_its_time_and_calls_back_once_at_the_top()
    {
        music.SetMusic("Town", 800, Note("in"));
        Assert.Equal("", music.GetPlayingMusic());
        Step();
        Assert.Equal(("Town", 1, 0f), (music.nowPlaying, ZelvoMusic.isFade, Bus("BGM").volume));
        Assert.True(town.isPlaying);

        Step(20);
        Assert.Equal(0.5f, Bus("BGM").volume, 2);
        Assert.InRange(Level(), 0.2f, 0.3f);
        Assert.Equal("", Notes());
        Assert.Equal(20, StepsUntil(() => Bus("BGM").volume == 1));
        Assert.Equal(("in", 0), (Notes(), ZelvoMusic.isFade));
        Assert.Equal(0.5f, Level(), 2);
        Step(60);
        Assert.Equal("", Notes());
    }

    [Theory]
    [InlineData("Town", 0, "Town", true, "播放音樂.................Town")]
    [InlineData("Nowhere", 500, "", false, "沒有指定音樂的Prefab，無法撥放音樂！........Nowhere")]
    [InlineData("", 500, "", false, "指定音樂與目前播放的音樂相同！........")]
    public void Music_that_starts_without_a_fade_or_cannot_start_calls_back_in_the_frame_after_it_is_set(
        string name, float time, string playing, bool isHeard, string line)
    {
        music.SetMusic(name, time, Note("back"));
        Assert.Equal("", Notes());
        Step();
        Assert.Equal(("back", playing, isHeard, 1f), (Notes(), music.nowPlaying, town.isPlaying, Bus("BGM").volume));
        Assert.Contains(logged, entry => entry.Contains(line));
        Step(50);
        Assert.Equal("", Notes());
    }

    [Fact]
    public void Setting_the_music_that_plays_changes_nothing_and_another_group_cuts_it_off()
    {
        music.SetMusic("Town", 0, null);
        Step();
        music.SetMusic("Town", 300, Note("same"));
        Step();
        Assert.Equal(("same", 1f), (Notes(), Bus("BGM").volume));
        Assert.Contains(logged, entry => entry.Contains("指定音樂與目前播放的音樂相同！........Town"));

        music.SetMusic("Harbour", 0, null);
        Step();
        Assert.Equal(("Harbour", false, true), (music.nowPlaying, town.isPlaying, Source("Quorbel/Harbour/Harbour").isPlaying));
    }

    [Fact]
    public void A_later_fading_music_takes_the_place_of_the_callback_of_an_earlier_one_which_never_comes()
    {
        music.SetMusic("Town", 400, Note("town"));
        Step(5);
        music.SetMusic("Harbour", 400, Note("harbour"));
        Step(60);
        Assert.Equal(("harbour", 1f, 0), (Notes(), Bus("BGM").volume, ZelvoMusic.isFade));
        Assert.False(town.isPlaying);
    }

    [Fact]
    public void A_fade_out_stops_the_group_when_it_is_silent_restores_its_volume_and_calls_back_once()
    {
        music.SetMusic("Town", 0, null);
        Step();
        Assert.Equal(1, SoundMaster.GetGroupVolume("Town"));
        music.FadeOutMusic(0.5f, Note("out"));
        Assert.Equal(("", 1), (music.GetPlayingMusic(), ZelvoMusic.isFade));

        Step(13);
        Assert.Equal(0.5f, SoundMaster.GetGroupVolume("Town"), 1);
        Assert.True(town.isPlaying);
        Assert.InRange(StepsUntil(() => Notes() == "out"), 11, 13);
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
        Step(40);
        Assert.Equal(("", true), (Notes(), town.isPlaying));
    }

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
        Assert.Equal((false, ""), (SoundMaster.groups.Any(group => group.isPlaying), Notes()));
        Step();
        Assert.Equal(("out", 0), (Notes(), ZelvoMusic.isFade));
    }

    [Fact]
    public void A_bus_fade_calls_back_once_and_sets_the_level_of_later_fade_ins()
    {
        music.FadeVolume(200, 0.4f, Note("first"));
        music.FadeVolume(100, 0.3f, null);
        Step(2);
        Assert.Equal((1, 0.3f), (ZelvoMusic.isFade, music.nowBusVolume));
        Assert.Equal(4, StepsUntil(() => Notes() == "first"));
        Assert.Equal((0.3f, 0), (Bus("BGM").volume, ZelvoMusic.isFade));

        music.FadeVolume(200, 0.6f, Note("second"));
        Step(2);
        music.FadeVolume(200, 0.2f, Note("third"));
        Step(20);
        Assert.Equal(("third", 0.2f), (Notes(), Bus("BGM").volume));

        music.SetMusic("Town", 200, null);
        Step(12);
        Assert.Equal(0.2f, Bus("BGM").volume, 3);
    }

    [Fact]
    public void The_callback_of_a_fade_in_may_begin_a_fade_out_which_is_then_waited_for()
    {
        Lua.SetGlobal("music", music);
        music.SetMusic("Town", 200, (LuaFunction)Lua.DoString("""
            return function() notes = 'in '; music:FadeOutMusic(0.2, function() notes = (notes or '') .. 'out ' end) end
            """)!);
        Step();
        Routine wait = music.StartRoutine(music.WaitForFadeFinish());
        StepsUntil(() => Notes() == "in");
        Assert.Equal((1, false), (ZelvoMusic.isFade, wait.isDone));
        StepsUntil(() => wait.isDone);
        Assert.Equal("out", Notes());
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
        Assert.True(fades[1].isDone);
    }
}
