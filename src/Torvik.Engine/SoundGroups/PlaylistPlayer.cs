namespace Torvik.Engine;

/// <summary>
/// Plays one playlist of the group creator above it, song after song, on an audio source of its own object, into its
/// mixer group. Its volume multiplies each song's.
/// </summary>
public sealed class PlaylistPlayer : Component
{
    /// <summary>The playlist of the group creator that it plays.</summary>
    public string playlistName = "";

    public AudioMixerGroup? mixerGroup;

    /// <summary>The volume that its owner remembers for it, to fade back to; the package itself never reads it.</summary>
    public float originalVolume = 1;

    /// <summary>0 to 1.</summary>
    [Content]
    public float playlistVolume { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public Playlist? currentPlaylist => throw new NotImplementedException();

    public Song? currentSong => throw new NotImplementedException();

    public bool isPlaying => throw new NotImplementedException();

    /// <summary>Plays the song at that position of its playlist now; false when there is none.</summary>
    public bool PlaySong(int index) => throw new NotImplementedException();

    /// <summary>Plays the first song of that name now; false when there is none.</summary>
    public bool PlaySong(string songName) => throw new NotImplementedException();

    /// <summary>Moves its volume there over the given seconds.</summary>
    public void FadeToVolume(float volume, float seconds) => throw new NotImplementedException();

    public void StopPlaylist() => throw new NotImplementedException();

    /// <summary>Goes back to the first song without playing it.</summary>
    public void Reinitialize() => throw new NotImplementedException();
}
