/*
 * Follows a group from SetMusic to the end of its fade through the playing name, the bus volume,
 * the measured level and the callback. SetMusic only takes the order; the next frame looks up the
 * group, starts it and begins the fade. One callback is kept for a running fade-in, so a later
 * fading music replaces it. At 20 ms a frame, 800 ms are 40 steps.
 */
namespace Torvik.Tests;

/// <summary>Music that is a sound group of the audio root, faded in and out by the bus "BGM" and by the group itself.</summary>
public class MusicGroupTests : AudioRootTest
{
    private AudioSource town => Source("Quorbel/Town/Town");

    [Fact]
    public void A_fade_in_silences_the_bus_at_once_raises_it_over_its_time_and_calls_back_once_at_the_top()
    {
        music.SetMusic("Town", 800, Note("in"));
        // Nothing has changed yet inside the call, which is why the tests step once before they
        // look.
        Assert.Equal("", music.GetPlayingMusic());
        Step();
        Assert.Equal(("Town", 1, 0f), (music.nowPlaying, ZelvoMusic.isFade, Bus("BGM").volume));
        Assert.True(town.isPlaying);

        Step(20);
        Assert.Equal(0.5f, Bus("BGM").volume, 2);
        // The clip measures 0.5 at full volume, so a bus at one half gives about 0.25.
        Assert.InRange(Level(), 0.2f, 0.3f);
        Assert.Equal("", Notes());
        Assert.Equal(20, StepsUntil(() => Bus("BGM").volume == 1));
        Assert.Equal(("in", 0), (Notes(), ZelvoMusic.isFade));
        Assert.Equal(0.5f, Level(), 2);
        Step(60);
        Assert.Equal("", Notes());
    }

    /// <summary>
    /// Whether the group starts without a fade, is not found or is taken for the music already
    /// playing, the callback comes one frame later and the bus stays at 1, even where 500 ms were
    /// given.
    /// </summary>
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
        // A fade-in would have set the bus to 0 in this frame, so a volume of 1 shows that none
        // began.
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
        // 60 frames are 1200 ms, well past the end of both fades, so a late callback of Town would
        // have had time to come.
        Step(60);
        Assert.Equal(("harbour", 1f, 0), (Notes(), Bus("BGM").volume, ZelvoMusic.isFade));
        Assert.False(town.isPlaying);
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
        // The callback has begun the fade-out before the wait looks again, so the flag is still 1
        // and the wait goes on; otherwise it would end between the two fades.
        Assert.Equal((1, false), (ZelvoMusic.isFade, wait.isDone));
        StepsUntil(() => wait.isDone);
        Assert.Equal("out", Notes());
    }
}
