namespace Torvik.Engine;

public sealed partial class PlaylistPlayer
{
    /// <summary>Plays the song at that position of its playlist now; false, with a log line, when there is none.</summary>
    public bool PlaySong(int index)
    {
        if (PlayableList() is not { } list)
            return false;
        if (index < 0 || index >= list.songs.Count)
        {
            Log.Warning($"The playlist '{playlistName}' of {name} has no song {index}");
            return false;
        }

        Play(list, index);
        return true;
    }

    /// <summary>Plays the first song of that name now; false, with a log line, when there is none.</summary>
    public bool PlaySong(string songName)
    {
        if (PlayableList() is not { } list)
            return false;
        for (int i = 0; i < list.songs.Count; i++)
        {
            if (list.songs[i].name == songName)
            {
                Play(list, i);
                return true;
            }
        }

        Log.Warning($"The playlist '{playlistName}' of {name} has no song '{songName}'");
        return false;
    }

    public void StopPlaylist()
    {
        isPlaying = false;
        ownSource?.Stop();
    }

    /// <summary>Goes back to the first song without playing it.</summary>
    public void Reinitialize()
    {
        StopPlaylist();
        songIndex = 0;
        currentSong = currentPlaylist is { songs.Count: > 0 } list ? list.songs[0] : null;
    }

    private Playlist? PlayableList()
    {
        if (!isActiveAndEnabled || ownSource == null)
        {
            Log.Warning($"The playlist player {name} is inactive and cannot play");
            return null;
        }
        if (currentPlaylist is { } list)
            return list;

        Log.Warning($"No group creator above {name} has the playlist '{playlistName}'");
        return null;
    }

    private void Play(Playlist list, int index)
    {
        AudioSource output = ownSource!;
        songIndex = index;
        currentSong = list.songs[index];
        output.Stop();
        output.clip = currentSong.clip;
        output.loop = currentSong.loop;
        Route();
        ApplyVolume();
        output.Play();
        isPlaying = true;
    }

    /// <summary>The song after the one that ended; after the last, the first again when the playlist loops.</summary>
    private void PlayNext()
    {
        Playlist? list = currentPlaylist;
        int next = songIndex + 1;
        if (list != null && next >= list.songs.Count && list.loop)
            next = 0;

        if (list == null || next >= list.songs.Count)
            isPlaying = false;
        else
            Play(list, next);
    }
}
