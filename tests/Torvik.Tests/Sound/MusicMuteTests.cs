/*
 * Switches the mute on and off with the same call, SetMute, and checks what is remembered in
 * between. Muting stops the music and keeps its name in setMute; music set meanwhile replaces that
 * name without being heard. Unmuting starts the remembered group with a fade-in and empties the
 * name.
 */
namespace Torvik.Tests;

public class MusicMuteTests : AudioRootTest
{
    private AudioSource town => Source("Quorbel/Town/Town");

    private AudioSource harbour => Source("Quorbel/Harbour/Harbour");

    [Fact]
    public void A_mute_stops_the_music_keeps_a_group_set_meanwhile_silent_and_its_end_fades_that_group_in()
    {
        music.SetMusic("Town", 0, null);
        Step(2);
        Assert.Equal(0.5f, Level(), 2);

        music.SetMute();
        Step();
        Assert.Equal((true, false, "", "Town", 0f), (ZelvoMusic.isMute, town.isPlaying, music.nowPlaying, music.setMute, Level()));
        music.SetMusic("Harbour", 0, Note("muted"));
        Step(3);
        // The callback comes although nothing is heard, so a script that waits for the music does
        // not hang during a mute.
        Assert.Equal(("muted", false, "Harbour"), (Notes(), harbour.isPlaying, music.setMute));

        music.SetMute();
        Assert.False(ZelvoMusic.isMute);
        Step();
        Assert.Equal(("Harbour", "", 0f, 1), (music.nowPlaying, music.setMute, Bus("BGM").volume, ZelvoMusic.isFade));
        Assert.True(harbour.isPlaying);
        // The end of a mute fades in over 25 frames, or 500 ms, although Harbour was set with a
        // time of 0.
        Assert.Equal(25, StepsUntil(() => ZelvoMusic.isFade == 0));
        Assert.Equal(1, Bus("BGM").volume);
    }

    [Fact]
    public void A_name_that_is_no_music_clears_what_the_mute_remembers_and_its_end_then_restarts_nothing()
    {
        music.SetMusic("Town", 0, null);
        Step();
        music.SetMute();
        music.SetMusic("Nowhere", 0, null);
        Step();
        // The failed name also displaces Town, so unmuting has nothing left to start.
        Assert.Equal("", music.setMute);
        music.SetMute();
        Step(30);
        Assert.Equal(("", false), (music.nowPlaying, town.isPlaying));
    }

    [Fact]
    public void A_mute_with_nothing_playing_remembers_nothing()
    {
        music.SetMute();
        Assert.Equal((true, ""), (ZelvoMusic.isMute, music.setMute));
        music.SetMute();
        Step(30);
        Assert.Equal((false, ""), (ZelvoMusic.isMute, music.nowPlaying));
    }
}
