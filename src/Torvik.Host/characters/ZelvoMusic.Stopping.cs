public sealed partial class ZelvoMusic
{
    /// <summary>Stops the music that plays and forgets it.</summary>
    public void StopMusic()
    {
        ZelvoLog.print(Tag, "停止播放音樂");
        if (nowPlaying != "")
            StopNow(nowPlaying, bgmController.GetValueOrDefault(nowPlaying));
        nowPlaying = nowSetPlaying = setMute = "";
    }

    /// <summary>Stops one playlist music's players and gives them back their prepared volumes. The names stay.</summary>
    public void StopMusic(string name)
    {
        ZelvoLog.print(Tag, "停止音樂", name);
        if (!bgmController.TryGetValue(name, out List<PlaylistPlayer>? players))
            return;
        foreach (PlaylistPlayer player in players)
        {
            if (!player.Exists())
                continue;
            player.StopPlaylist();
            player.Reinitialize();
            player.playlistVolume = player.originalVolume;
        }
    }

    /// <summary>Playlist music stops every playlist, and leaves its players at their volumes; a group stops itself.</summary>
    private static void StopNow(string name, List<PlaylistPlayer>? players)
    {
        if (players == null)
        {
            SoundMaster.StopAllOfSound(name);
            return;
        }
        SoundMaster.StopAllPlaylists();
        foreach (PlaylistPlayer player in players)
        {
            if (player.Exists())
                player.Reinitialize();
        }
    }
}
