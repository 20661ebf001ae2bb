/*
 * Sets music whose templates hold playlists and command sets, and checks the songs, volumes and
 * names that result. A name such as Bakery-Night runs the commands of that template on the players
 * of Bakery, a frame after the call.
 */
namespace Torvik.Tests;

public class EventSetTests : PlaylistTest
{
    [Fact]
    public void An_event_set_with_nothing_playing_silences_the_players_and_runs_its_commands_and_another_set_runs_only_its_own()
    {
        music.SetMusic("Bakery-Night", 1000, Note("back"));
        Step();
        Assert.Equal(("Noon", null, null), (Song("Day"), Song("Birds"), Song("Wind")));
        Assert.Equal((0f, 0f), (Player("Birds").playlistVolume, Player("Wind").playlistVolume));
        Assert.Equal("Bakery-Night", music.GetPlayingMusic());
        Assert.Contains("PlayClip：Day=Noon", logged);
        Assert.Contains("FadeToVolume：Day=0.6", logged);
        // The volume command takes 0.4 s, which is 20 frames of 20 ms, so 25 frames see it
        // finished.
        Step(25);
        Assert.Equal(0.6f, Player("Day").playlistVolume, 3);

        music.SetMusic("Bakery-Rain", 1000, Note("back"));
        Step();
        // Bakery-Rain commands only Birds, so Day keeps the song and volume it got from
        // Bakery-Night.
        Assert.Equal(("Noon", "Tweet", "Bakery-Rain"), (Song("Day"), Song("Birds"), music.GetPlayingMusic()));
        Assert.Equal(0.6f, Player("Day").playlistVolume, 3);

        music.SetMusic("Bakery-Rain", 1000, null);
        music.SetMusic("Bakery", 1000, null);
        Player("Birds").PlaySong("Chirp");
        Step(2);
        // Chirp would have been replaced if either call had restarted anything. Notes is read here
        // for the first time, so neither callback named back has run.
        Assert.Equal(("Chirp", "Bakery-Rain", ""), (Song("Birds"), music.GetPlayingMusic(), Notes()));
    }


    [Fact]
    public void A_set_of_group_music_plays_the_group_alone_and_playlist_music_starts_also_while_muted()
    {
        music.SetMusic("Town-Night", 0, Note("town"));
        Step();
        Assert.Equal(("town", "Town", null), (Notes(), music.GetPlayingMusic(), Song("Day")));

        music.SetMute();
        music.SetMusic("Bakery", 0, null);
        Step();
        Assert.Equal(("Morning", "Bakery"), (Song("Day"), music.nowPlaying));
    }
}
