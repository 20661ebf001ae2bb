using Vossel;

// A fade-out leaves the music names empty at once; the music itself sounds on until its fade ends.
public sealed partial class ZelvoMusic
{
    /// <param name="sec">Seconds, unlike every other time that scripts pass.</param>
    public void FadeOutMusic(float sec, LuaFunction? back) => StartRoutine(FadeOutMusicExeB(sec, back));

    /// <summary>Fades the music out and then stops it. Its first step runs as it is started.</summary>
    /// <param name="sec">Seconds; 0 or less stops the music at once.</param>
    public IEnumerator FadeOutMusicExeB(float sec, LuaFunction? back)
    {
        ZelvoLog.print(Tag, "淡出音樂：", nowPlaying, nowSetPlaying);
        string old = nowPlaying;
        nowPlaying = nowSetPlaying = setMute = "";
        if (old == "")
        {
            yield return CallNextFrame(back);
            yield break;
        }

        bgmController.TryGetValue(old, out List<PlaylistPlayer>? players);
        // Nothing would ever report the end of a fade without players or without a group.
        if (sec <= 0 || players is [] || (players == null && !AudioRoot.HasGroup(old)))
        {
            StopNow(old, players);
            yield return CallNextFrame(back);
        }
        else if (players != null)
        {
            FadeOutPlayers(old, players, sec, back);
        }
        else
        {
            FadeOutGroup(old, sec, back);
        }
    }

    /// <summary>A player of fading playlist music reports the end of its fade; the last one stops the music.</summary>
    /// <param name="pc">Not used.</param>
    public void PlayListFadeFinish(string? name, PlaylistPlayer? pc)
    {
        if (name == null || !waitForStopCount.TryGetValue(name, out int count))
            return;
        waitForStopCount[name] = --count;
        if (count > 0)
            return;

        StopMusic(name);
        waitForStopCount.Remove(name);
        if (waitForStop.Remove(name, out LuaFunction? back))
            back?.Call();
    }

    /// <summary>Ends at a frame in which no fade of a plain group or of the bus runs.</summary>
    public IEnumerator WaitForFadeFinish()
    {
        while (isFade == 1)
            yield return null;
    }

    private static IEnumerator CallNextFrame(LuaFunction? back)
    {
        if (back == null)
            yield break;
        yield return null;
        back.Call();
    }

    private void FadeOutPlayers(string old, List<PlaylistPlayer> players, float sec, LuaFunction? back)
    {
        waitForStop[old] = back;
        waitForStopCount[old] = players.Count;
        foreach (PlaylistPlayer player in players)
        {
            // A player that is gone can report nothing, so it is not waited for.
            if (!player.Exists())
                PlayListFadeFinish(old, null);
            else
                uTweenPlaylistVolume.Begin(player.gameObject, player.playlistVolume, 0, sec, 0, old, true);
        }
    }

    private static void FadeOutGroup(string old, float sec, LuaFunction? back)
    {
        // The end of an earlier group's fade-out would stop this group early and leave the earlier one playing silently
        // at volume 0, so that one ends now; its callback is replaced.
        if (nowFadeOut != "")
            CancelGroupFadeOut();
        isFade = 1;
        nowFadeOutVol = SoundMaster.GetGroupVolume(old);
        ZelvoLog.print(Tag, "淡出音樂----" + sec + "秒");
        callBackOut = back;
        nowFadeOut = old;
        SoundMaster.FadeSoundGroupToVolume(old, 0, sec, CompleteFadeOutMusic);
    }

    private static void OnFadeOutMusicComplete()
    {
        ZelvoLog.print(Tag, "淡出音樂結束，CallBack", callBackOut);
        isFade = 0;
        if (nowFadeOut == "")
            return;
        SoundMaster.StopAllOfSound(nowFadeOut);
        SoundMaster.SetGroupVolume(nowFadeOut, nowFadeOutVol);
        nowFadeOut = "";
        Call(ref callBackOut);
    }
}
