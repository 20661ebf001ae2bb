/*
 * Drives music built from playlist players through its whole life: fade in, fade out, replacement
 * and cut-off. The base class prepares the templates first, so SetMusic finds them ready, and a
 * Step then lets the players start. The tests count frames as time: 1000 ms take 50 steps, so one
 * step is 20 ms. Callbacks are observed through Note, and Notes hands over what was noted and
 * empties it, so a later empty result proves that nothing was called twice.
 */
namespace Torvik.Tests;

/// <summary>Playlist music: players faded by tweens, track tables, and fades from one music to another.</summary>
public class PlaylistMusicTests : PlaylistTest
{
    [Fact]
    public void Playlist_music_fades_each_player_in_to_its_own_volume_starts_the_songs_of_the_track_table_and_never_calls_back()
    {
        // Only Birds has a plain entry. Day names an unknown song and so stays on Morning, the
        // song it also plays without a table, while the numeric key and the numeric value must do
        // no harm.
        LuaTable tracks = (LuaTable)Lua.DoString("return { Birds = 'Tweet', Day = 'Nope', [1] = 'Gust', Wind = 3 }")!;
        music.SetMusic("Bakery", 1000, Note("back"), tracks);
        Step();
        Assert.Equal(("Morning", "Tweet", "Gust"), (Song("Day"), Song("Birds"), Song("Wind")));
        Assert.Equal(0, Player("Day").playlistVolume, 2);

        Step(25);
        AssertVolumes(0.4f, 0.25f, 0.5f);
        Step(30);
        AssertVolumes(0.8f, 0.5f, 1);
        Assert.Equal(("Bakery", ""), (music.GetPlayingMusic(), Notes()));
        // Morning and Tweet, at their players' volumes.
        Player("Wind").StopPlaylist();
        Step();
        // Wind was stopped so that its volume of 1 adds nothing: 0.4 from Day and 0.125 from Birds
        // leave 0.525.
        Assert.Equal(0.5f * 0.8f + 0.25f * 0.5f, Level(), 2);
    }

    [Fact]
    public void A_fade_out_of_three_players_calls_back_once_after_the_last_has_faded_and_all_are_stopped_and_reset()
    {
        music.SetMusic("Bakery", 0, null);
        Step();
        music.FadeOutMusic(2, Note("out"));
        // The name is cleared as soon as the fade begins, while the count holds one entry for each
        // of the three players still fading.
        Assert.Equal(("", 3), (music.nowPlaying, music.waitForStopCount["Bakery"]));
        Step(50);
        AssertVolumes(0.4f, 0.25f, 0.5f);
        Assert.Equal("Morning", Song("Day"));

        // Two seconds are 100 frames and 50 have passed, so about 50 remain, give or take one for
        // the tween's first step.
        Assert.InRange(StepsUntil(() => Notes() == "out"), 49, 51);
        Assert.Equal((null, null, null), (Song("Day"), Song("Birds"), Song("Wind")));
        AssertVolumes(0.8f, 0.5f, 1);
        Assert.Empty(music.waitForStop);
        Assert.Empty(music.waitForStopCount);
        Step(60);
        Assert.Equal("", Notes());
    }

    [Fact]
    public void A_fade_of_a_player_without_a_music_name_takes_the_place_of_its_fade_out_and_reports_nothing()
    {
        music.SetMusic("Bakery", 0, null);
        Step();
        music.FadeOutMusic(0.2f, Note("out"));
        // The last argument is the missing music name. This tween replaces Day's fade-out, so only
        // Birds and Wind count down, 3 to 1, and the callback stays pending.
        Vossel.uTweenPlaylistVolume.Begin(Find("Music/Bakery/Day"), 0.8f, 0.3f, 0.2f, 0, null);
        Step(30);
        Assert.Equal(("", 1), (Notes(), music.waitForStopCount["Bakery"]));
        Assert.Equal(0.3f, Player("Day").playlistVolume, 3);
    }

    [Fact]
    public void A_fade_out_of_music_without_players_stops_it_and_calls_back_in_the_next_frame()
    {
        music.SetMusic("Quiet", 500, null);
        Step();
        Assert.Equal("Quiet", music.nowPlaying);
        // With no player to count down, the length of one second does not matter and a single
        // frame is enough.
        music.FadeOutMusic(1, Note("out"));
        Step();
        Assert.Equal(("out", ""), (Notes(), music.nowPlaying));
        Assert.Empty(music.waitForStopCount);
    }

    [Fact]
    public void Setting_the_music_while_it_fades_out_stops_the_fade_drops_its_callback_and_starts_it_again_from_silence()
    {
        music.SetMusic("Bakery", 0, null);
        Step();
        music.FadeOutMusic(1, Note("out"));
        Step(25);
        // The fade-out is half done here, yet the new fade must begin at 0 and not at the level
        // reached.
        music.SetMusic("Bakery", 500, null);
        Step();
        Assert.Equal((0f, "Morning"), (Player("Day").playlistVolume, Song("Day")));
        Assert.Empty(music.waitForStop);
        Step(30);
        Assert.Equal((0.8f, "Bakery", ""), (Player("Day").playlistVolume, music.nowPlaying, Notes()));
    }

    [Fact]
    public void Other_playlist_music_overlaps_the_old_ones_fade_out_and_a_group_cuts_playlist_music_off()
    {
        music.SetMusic("Bakery", 0, null);
        Step();
        music.SetMusic("Port", 400, null);
        // Ten of the 20 frames of 400 ms: Day is halfway down from 0.8 and Sea halfway up to 1.
        Step(10);
        Assert.Equal(("Port", "Morning", "Waves"), (music.nowPlaying, Song("Day"), Song("Sea")));
        Assert.InRange(Player("Day").playlistVolume, 0.35f, 0.45f);
        Assert.InRange(Player("Sea").playlistVolume, 0.45f, 0.55f);
        // Every song here holds 0.5, so what is heard is half the sum of the players' volumes, the old and the new.
        float sum = Player("Day").playlistVolume + Player("Birds").playlistVolume + Player("Wind").playlistVolume + Player("Sea").playlistVolume;
        Assert.Equal(0.5f * sum, Level(), 1);
        Step(11);
        // Day is stopped after its fade, and its volume is back at 0.8 for the next play.
        Assert.Equal((null, "Waves", 0.8f), (Song("Day"), Song("Sea"), Player("Day").playlistVolume));
        Assert.Equal(0.5f, Level(), 2);

        music.SetMusic("Town", 0, null);
        Step();
        Assert.Equal(("Town", null), (music.nowPlaying, Song("Sea")));
        Assert.True(Source("Quorbel/Town/Town").isPlaying);
    }
}
