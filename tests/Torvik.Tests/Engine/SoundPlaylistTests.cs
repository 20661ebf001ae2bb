/*
 * Checks how a PlaylistPlayer works through the songs of the playlist it names: their order,
 * looping, volume and fades, and how SoundMaster finds and stops players. The tests start with
 * LoadMusic, which loads a scene of four players and gives the songs generated clips. They then
 * step frames and compare the player's own state with that of the AudioSource on the same object.
 * The expected frame counts rest on frames of 0.02 s.
 */
namespace Torvik.Tests;

public class SoundPlaylistTests : SoundTest
{
    /// <summary>
    /// Day has a song volume and a playlist volume to multiply, Once must stop after B, Hold must
    /// stay on A, and Lost names a playlist that does not exist.
    /// </summary>
    private const string Music = """
        - name: Music
          components:
            - SoundGroupCreator:
                playlists:
                  - {name: Day, songs: [{name: A, volume: 0.5}, {name: B}]}
                  - {name: Once, loop: false, songs: [{name: A}, {name: B}]}
                  - {name: Hold, songs: [{name: A, loop: true}, {name: B}]}
          children:
            - {name: Day, components: [PlaylistPlayer: {playlistName: Day, playlistVolume: 0.8, mixerGroup: Mixers/Test.mixer#Music}]}
            - {name: Once, components: [PlaylistPlayer: {playlistName: Once}]}
            - {name: Hold, components: [PlaylistPlayer: {playlistName: Hold}]}
            - {name: Lost, components: [PlaylistPlayer: {playlistName: Nowhere}]}
        """;

    [Fact]
    public void A_player_plays_its_songs_in_turn_and_loops_as_its_playlist_and_songs_say()
    {
        LoadMusic();
        Assert.Equal("Music", Source("Music/Day").outputAudioMixerGroup?.name);
        foreach (string name in new[] { "Day", "Once", "Hold" })
            Assert.True(Player(name).PlaySong(0));
        // The volumes of song and playlist multiply: 0.5 * 0.8 = 0.4. B states no volume and
        // counts as 1, which gives the 0.8 further down.
        Assert.Equal(0.4f, Source("Music/Day").volume, 3);

        // Each song lasts 0.1 s; the next one starts in the frame after the one that plays a song out.
        Step(6);
        // Five frames play out 0.1 s and the sixth starts the next song, so Day and Once are at B
        // while Hold repeats A.
        Assert.Equal(("B", "B", "A"), (Song("Day"), Song("Once"), Song("Hold")));
        Assert.Equal(0.8f, Source("Music/Day").volume, 3);
        Step(5);
        // After 11 frames B is over too. Day wraps round to A, while Once has stopped but still
        // reports B as its current song.
        Assert.Equal(("A", "B", "A"), (Song("Day"), Song("Once"), Song("Hold")));
        Assert.False(Player("Once").isPlaying || Source("Music/Once").isPlaying);
        Step(50);
        Assert.True(Player("Hold").isPlaying && Source("Music/Hold").isPlaying);
        Assert.Equal("A", Song("Hold"));
        Assert.True(Player("Day").isPlaying);
    }

    [Fact]
    public void A_player_plays_a_named_song_now_and_reinitialises_to_the_first_without_a_sound()
    {
        LoadMusic();
        PlaylistPlayer day = Player("Day");
        Assert.True(day.PlaySong("B"));
        Assert.Same(Clip("Day", 1), Source("Music/Day").clip);
        Step(2);
        Assert.True(Level() > 0);

        day.Reinitialize();
        Assert.Equal("A", Song("Day"));
        Step(2);
        Assert.False(day.isPlaying);
        Assert.Equal(0, Level());
        Step(10);
        Assert.False(day.isPlaying);

        // The playlist has the songs 0 and 1, so 2 is the first index past its end. The three
        // failed calls must leave one matching log line apiece.
        Assert.False(day.PlaySong("Nope"));
        Assert.False(day.PlaySong(2));
        Assert.False(Player("Lost").PlaySong(0));
        Assert.Equal(3, logged.Count(line => line.Contains("has no song") || line.Contains("'Nowhere'")));
    }

    [Fact]
    public void A_player_volume_scales_its_song_at_once_and_fades_on_real_time()
    {
        LoadMusic();
        PlaylistPlayer day = Player("Day");
        // A long clip keeps song A playing through the 55 frames below; at 0.1 s the player would
        // move on to B, whose volume differs.
        Clip("Day", 0, Tone(5));
        day.PlaySong(0);
        day.playlistVolume = 0.5f;
        Assert.Equal(0.25f, Source("Music/Day").volume, 3);

        // With game time stopped, a fade can advance on real time alone. Ten frames are 0.2 s of
        // 0.4 s, so the volume is halfway from 0.5 to 1.
        Time.timeScale = 0;
        day.FadeToVolume(1, 0.4f);
        Step(10);
        Assert.Equal(0.75f, day.playlistVolume, 2);
        Step(10);
        Assert.Equal(0.5f, Source("Music/Day").volume, 3);

        day.FadeToVolume(0, 1);
        Step(5);
        // Setting the volume ends a running fade. The fade lasts 50 frames and only 35 pass, so
        // one still at work would show in the value.
        day.playlistVolume = 0.6f;
        Step(30);
        Assert.Equal(0.6f, day.playlistVolume);
        // A fade of no length applies at once, without a frame: 0.2 * 0.5 = 0.1.
        day.FadeToVolume(0.2f, 0);
        Assert.Equal(0.1f, Source("Music/Day").volume, 3);
    }

    [Fact]
    public void Players_register_while_they_exist_and_stop_together()
    {
        LoadMusic();
        Assert.Same(Player("Day"), SoundMaster.FindPlayer("Day"));
        Assert.Null(SoundMaster.FindPlayer("Nope"));
        Player("Day").PlaySong(0);
        Player("Hold").PlaySong(0);

        SoundMaster.StopAllPlaylists();
        Assert.False(Player("Day").isPlaying || Player("Hold").isPlaying || Source("Music/Hold").isPlaying);

        Object.Destroy(Find("Music/Hold"));
        Step();
        Assert.Null(SoundMaster.FindPlayer("Hold"));
    }

    private void LoadMusic()
    {
        // The mixer has to exist before the scene loads, because Day's mixerGroup refers to it.
        files.Write("app/Resources/Mixers/Test.mixer", "groups: [{name: Master, children: [{name: Music}]}]");
        Load(Root + "\n" + Music);
        foreach (Playlist playlist in Find<SoundGroupCreator>("Music").playlists)
        {
            for (int i = 0; i < playlist.songs.Count; i++)
                Clip(playlist.name, i, Tone(0.1, name: playlist.songs[i].name));
        }
    }

    private static PlaylistPlayer Player(string name) => Find<PlaylistPlayer>($"Music/{name}");

    private static string? Song(string player) => Player(player).currentSong?.name;

    private static AudioClip? Clip(string playlist, int song) =>
        Find<SoundGroupCreator>("Music").playlists.Find(list => list.name == playlist)!.songs[song].clip;

    private static void Clip(string playlist, int song, AudioClip clip) =>
        Find<SoundGroupCreator>("Music").playlists.Find(list => list.name == playlist)!.songs[song].clip = clip;
}
