/*
 * Starts playlist music, or one of its event sets, once SetMusicExe has found the name in
 * bgmController. SetPlaylistMusic first ends what conflicts with the request, then either plays a
 * song on each player or runs the set's commands, and records the new names last. That order
 * matters, because the steps between read nowPlaying and nowSetPlaying to tell a fresh start from
 * a change within the same music.
 */
using Vossel;

public sealed partial class ZelvoMusic
{
    /// <param name="setName">The event set, or none for the music alone.</param>
    private void SetPlaylistMusic(string name, List<PlaylistPlayer> players, float seconds, LuaTable? trackSet,
        string? setName, SoundCommandsOnEnable? set)
    {
        // Left pending, the last report of this music's own fade-out would reach
        // PlayListFadeFinish and stop the music that is about to start.
        if (waitForStop.ContainsKey(name))
            CancelPlaylistFadeOut(name, players);
        // Either branch empties both names before it returns, since a fade-out's first step runs
        // as it is started. Going from "A-B" to "C-B" therefore still runs the set B below.
        if (nowPlaying != "" && nowPlaying != name)
        {
            if (seconds != 0)
                FadeOutMusic(seconds, null);
            else
                StopMusic();
        }

        if (setName == null)
        {
            if (nowPlaying == name)
                return;
            StartSongs(players, seconds, trackSet);
        }
        else
        {
            if (nowSetPlaying == setName)
                return;
            RunEventSet(players, set);
        }
        nowPlaying = name;
        nowSetPlaying = setName ?? "";
    }

    /// <summary>Each fade-out stops where it is; its callback is dropped.</summary>
    private void CancelPlaylistFadeOut(string name, List<PlaylistPlayer> players)
    {
        foreach (PlaylistPlayer player in players)
        {
            if (player.Exists() && player.GetComponent<uTweenPlaylistVolume>() is { } tween)
                tween.enabled = false;
        }
        // With its count gone, a late PlayListFadeFinish for this name returns without stopping
        // anything.
        waitForStop.Remove(name);
        waitForStopCount.Remove(name);
    }

    private static void StartSongs(List<PlaylistPlayer> players, float seconds, LuaTable? trackSet)
    {
        if (seconds != 0)
        {
            // Volumes drop to 0 before any song starts, so none is heard at full volume ahead of
            // its fade-in to the prepared volume.
            foreach (PlaylistPlayer player in players)
            {
                if (!player.Exists())
                    continue;
                player.playlistVolume = 0;
                uTweenPlaylistVolume.Begin(player.gameObject, 0, player.originalVolume, seconds, 0, null, true);
            }
        }
        foreach (PlaylistPlayer player in players)
        {
            if (player.Exists())
                player.PlaySong(SongIndex(player, trackSet));
        }
    }

    /// <summary>The first song named by the track table for the player's object; otherwise the first song.</summary>
    private static int SongIndex(PlaylistPlayer player, LuaTable? trackSet)
    {
        if (trackSet == null || player.currentPlaylist is not { } playlist)
            return 0;
        foreach ((object key, object value) in trackSet.Pairs())
        {
            if (key is not string playerName || playerName != player.gameObject.name)
                continue;
            // FindIndex gives -1 for an unknown song, which Math.Max turns into 0, the first song.
            return value is string songName ? Math.Max(0, playlist.songs.FindIndex(song => song.name == songName)) : 0;
        }
        return 0;
    }

    /// <summary>Switching the set's command component off and on runs its commands now.</summary>
    private void RunEventSet(List<PlaylistPlayer> players, SoundCommandsOnEnable? set)
    {
        if (!set.Exists())
            return;
        // An empty name means the music is only now starting, so its players begin silent; a
        // change from "A-B" to "A-C" keeps their present volumes.
        if (nowPlaying == "")
        {
            foreach (PlaylistPlayer player in players)
            {
                if (player.Exists())
                    player.playlistVolume = 0;
            }
            LogCommands(set);
        }
        Rerun(set);
    }

    private static void LogCommands(SoundCommandsOnEnable set)
    {
        List<string> clips = [], volumes = [];
        foreach (SoundCommand command in set.commands)
        {
            if (command.kind != SoundCommandKind.Playlist)
                continue;
            if (command.playlistCommand == PlaylistCommand.PlayClip)
                clips.Add(command.playerName + "=" + command.clipName);
            else if (command.playlistCommand == PlaylistCommand.FadeToVolume)
                volumes.Add(command.playerName + "=" + command.targetVolume);
        }
        Log.Info("SoundEvent解析結果：");
        Log.Info("PlayClip：" + string.Join("|", clips));
        Log.Info("FadeToVolume：" + string.Join("|", volumes));
    }
}
