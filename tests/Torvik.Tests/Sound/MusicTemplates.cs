/*
 * Writes prefab files as text into the test's resource folder, from which the preparing calls
 * later load them by name. The names and numbers are repeated in the assertions of the sound
 * tests, so a change here has to be made there as well. A player finds its songs through
 * playlistName, and an event set finds its player through playerName.
 */
namespace Torvik.Tests;

/// <summary>
/// The templates that the sound tests prepare: music with three players and two event sets, music with one player and without any, a
/// snapshot, and two effect templates, with and without a group creator.
/// </summary>
public static class MusicTemplates
{
    /// <summary>
    /// Has to run before anything is prepared, since a template that is not there counts as a
    /// failed load.
    /// </summary>
    public static void Write(TempFolder files)
    {
        // The order Day, Birds, Wind and the volumes 0.8 and 0.5 are checked by the preparation
        // tests. Clips are shared between playlists, so songs are told apart by name and not by
        // sound.
        files.Write("app/Resources/Prefabs/Music/Bakery.prefab", """
            components:
              - SoundGroupCreator:
                  playlists:
                    - {name: Day, songs: [{name: Morning, clip: Audio/Long.wav}, {name: Noon, clip: Audio/Other.wav}]}
                    - {name: Birds, songs: [{name: Chirp, clip: Audio/Long.wav}, {name: Tweet, clip: Audio/Other.wav}]}
                    - {name: Wind, songs: [{name: Gust, clip: Audio/Long.wav}]}
            children:
              - {name: Day, components: [PlaylistPlayer: {playlistName: Day, playlistVolume: 0.8}]}
              - {name: Birds, components: [PlaylistPlayer: {playlistName: Birds, playlistVolume: 0.5}]}
              - {name: Wind, components: [PlaylistPlayer: {playlistName: Wind}]}
            """);
        // The component is disabled in the template, so that loading a copy runs no commands; they
        // are meant to run when the music is set.
        files.Write("app/Resources/Prefabs/Music/Bakery-Night.prefab", """
            components:
              - SoundCommandsOnEnable:
                  enabled: false
                  commands:
                    - {kind: Playlist, playlistCommand: PlayClip, playerName: Day, clipName: Noon}
                    - {kind: Playlist, playlistCommand: FadeToVolume, playerName: Day, targetVolume: 0.6, transitionTime: 0.4}
            """);
        // Commands Birds alone, which lets a test see that Day keeps what an earlier set gave it.
        files.Write("app/Resources/Prefabs/Music/Bakery-Rain.prefab", """
            components:
              - SoundCommandsOnEnable:
                  enabled: false
                  commands: [{kind: Playlist, playlistCommand: PlayClip, playerName: Birds, clipName: Tweet}]
            """);
        // Lies one folder deeper than the others, for requests that name a folder as well as a
        // template.
        files.Write("app/Resources/Prefabs/Music/Seasons/Port.prefab", """
            components: [SoundGroupCreator: {playlists: [{name: Sea, songs: [{name: Waves, clip: Audio/Long.wav}]}]}]
            children: [{name: Sea, components: [PlaylistPlayer: {playlistName: Sea}]}]
            """);
        // A creator with neither playlists nor players.
        files.Write("app/Resources/Prefabs/Music/Quiet.prefab", "components: [SoundGroupCreator]");
        // The part after the # picks the snapshot inside the mixer file.
        files.Write("app/Resources/Prefabs/Snapshots/Dialogue.prefab", """
            components:
              - SoundCommandsOnEnable:
                  enabled: false
                  commands: [{kind: Mixer, mixerCommand: TransitionToSnapshot, snapshot: Mixers/Music.mixer#Dialogue, transitionTime: 2}]
            """);
        // The template is called Bells but its group Bell, so a test can tell whether a sound is
        // found by the group's name or the template's.
        files.Write("app/Resources/Prefabs/Sound/Bells.prefab", """
            components: [SoundGroupCreator]
            children:
              - name: Bell
                components: [SoundGroup: {bus: SE}]
                children: [{name: Bell, components: [AudioSource: {clip: Audio/Short.wav}, SoundVariation]}]
            """);
        // Has no SoundGroupCreator, so the whole template becomes one group, with a variation for
        // each child.
        files.Write("app/Resources/Prefabs/Sound/Chime.prefab", """
            children:
              - {name: High, components: [AudioSource: {clip: Audio/Short.wav}]}
              - {name: Low, components: [AudioSource: {clip: Audio/Short.wav}]}
            """);
    }
}
