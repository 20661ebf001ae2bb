/*
 * Checks that a SoundCommandsOnEnable component runs its list of commands whenever it is switched
 * on. The scene puts a playlist player under Music and a disabled command set on Music-Evening, so
 * nothing runs until a test enables it. LoadScene writes the mixer file, loads the scene and gives
 * the songs their clips; it has to come first in each test. Frames last 0.02 s.
 */
namespace Torvik.Tests;

public class SoundCommandTests : SoundTest
{
    private const string Scene = """
        - name: Music
          components:
            - SoundGroupCreator: {playlists: [{name: Day, songs: [{name: A}, {name: B}]}]}
          children:
            - {name: Day, components: [PlaylistPlayer: {playlistName: Day}]}
        - name: Music-Evening
          components:
            - SoundCommandsOnEnable:
                enabled: false
                commands:
                  - {kind: Playlist, playlistCommand: PlayClip, playerName: Day, clipName: B}
                  - {kind: Playlist, playlistCommand: FadeToVolume, playerName: Day, targetVolume: 0.5, transitionTime: 0.4}
                  - {kind: Mixer, mixerCommand: TransitionToSnapshot, snapshot: Mixers/Test.mixer#Dialogue}
        """;

    [Fact]
    public void An_event_set_runs_its_commands_each_time_it_is_enabled()
    {
        LoadScene();
        PlaylistPlayer day = Find<PlaylistPlayer>("Music/Day");
        SoundCommandsOnEnable evening = Find<SoundCommandsOnEnable>("Music-Evening");
        Assert.False(day.isPlaying);

        evening.enabled = true;
        Assert.Equal("B", day.currentSong?.name);
        Step(10);
        // Ten frames are 0.2 s, half of the fade of 0.4 s from 1 to 0.5, which gives 0.75.
        Assert.Equal(0.75f, day.playlistVolume, 2);
        Assert.True(Mixer().GetFloat("MusicVolume", out float music));
        Assert.Equal(-12, music, 1);

        // Everything the commands changed is set back first, so that the second round cannot pass
        // on leftovers from the first.
        day.StopPlaylist();
        day.playlistVolume = 1;
        day.PlaySong("A");
        Mixer().FindSnapshot("Normal")!.TransitionTo(0);
        evening.enabled = false;
        // Disabling runs no command, so A plays on.
        Assert.Equal("A", day.currentSong?.name);

        evening.enabled = true;
        Assert.Equal("B", day.currentSong?.name);
        Step(20);
        Assert.Equal(0.5f, day.playlistVolume, 3);
        Assert.True(Mixer().GetFloat("MusicVolume", out music));
        Assert.Equal(-12, music, 1);
    }

    [Fact]
    public void A_command_for_a_missing_player_or_snapshot_gives_one_warning_and_the_others_run()
    {
        LoadScene();
        SoundCommandsOnEnable evening = Find<SoundCommandsOnEnable>("Music-Evening");
        evening.commands.Insert(0, new SoundCommand { kind = SoundCommandKind.Playlist, playlistCommand = PlaylistCommand.PlayClip, playerName = "Night" });
        // The last command is the mixer one. With a faulty command at each end, B can play only if
        // the set goes on after a failure.
        evening.commands[^1].snapshot = null;
        evening.enabled = true;

        Assert.Equal("B", Find<PlaylistPlayer>("Music/Day").currentSong?.name);
        string[] warnings = [.. logged.Where(line => line.Contains("player 'Night'") || line.Contains("snapshot"))];
        Assert.Equal(2, warnings.Length);
    }

    private void LoadScene()
    {
        // The exposed name MusicVolume is what GetFloat reads, and Dialogue sets that group to -12
        // dB.
        files.Write("app/Resources/Mixers/Test.mixer", """
            groups:
              - name: Master
                children: [{name: Music}]
            exposed: {MusicVolume: Music}
            snapshots:
              - name: Normal
              - name: Dialogue
                volumes: {Music: -12}
            """);
        Load(Root + "\n" + Scene);
        // The scene's songs have names but no clips, so these are filled in before a test enables
        // the commands.
        foreach (Song song in Find<SoundGroupCreator>("Music").playlists[0].songs)
            song.clip = Tone(2, name: song.name);
    }

    private static AudioMixer Mixer() => Resources.Load<AudioMixer>("Mixers/Test")!;
}
