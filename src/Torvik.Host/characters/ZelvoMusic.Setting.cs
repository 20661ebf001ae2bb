// Plain-group music plays its group and fades the bus "BGM" in; playlist music plays a song on each of its players and
// fades them in with tweens; an event set runs the commands of its template instead.
public sealed partial class ZelvoMusic
{
    /// <param name="time">Milliseconds of the fade-in.</param>
    /// <param name="back">Called once the music plays and has faded in; playlist music never calls it.</param>
    public void SetMusic(string name, float time, LuaFunction? back) => StartRoutine(SetMusicExe(name, time, null, back));

    /// <param name="trackSet">Player object name to the song that it starts with.</param>
    public void SetMusic(string name, float time, LuaFunction? back, LuaTable? trackSet) =>
        StartRoutine(SetMusicExe(name, time, trackSet, back));

    /// <summary>Sets the music one frame later. The caller starts the routine on this component.</summary>
    /// <param name="time">Milliseconds.</param>
    public IEnumerator SetMusicExe(string name, float time, LuaTable? trackSet, LuaFunction? back)
    {
        yield return null;

        float seconds = time / 1000;
        setMute = "";
        string setName = "";
        SoundCommandsOnEnable? set = null;
        bool isSet = false;
        if (name.Contains('-') && music.Exists())
        {
            set = AudioRoot.ChildNamed(music.transform, name)?.GetComponent<SoundCommandsOnEnable>();
            int dash = name.IndexOf('-');
            (name, setName, isSet) = (name[..dash], name[(dash + 1)..], true);
        }

        if (bgmController.TryGetValue(name, out List<PlaylistPlayer>? players))
            SetPlaylistMusic(name, players, seconds, trackSet, isSet ? setName : null, set);
        else
            SetGroupMusic(name, seconds, back);
    }

    private void SetGroupMusic(string name, float seconds, LuaFunction? back)
    {
        if (!AudioRoot.HasGroup(name) || nowPlaying == name)
        {
            ZelvoLog.print(Tag, nowPlaying == name
                ? "指定音樂與目前播放的音樂相同！........" + name
                : "沒有指定音樂的Prefab，無法撥放音樂！........" + name);
            back?.Call();
            return;
        }

        if (nowPlaying != "")
            StopMusic();
        if (nowFadeOut == name)
            CancelGroupFadeOut();
        ZelvoLog.print(Tag, "播放音樂................." + name);
        if (isMute)
        {
            setMute = name;
            back?.Call();
            return;
        }

        if (seconds != 0 && !AudioRoot.HasBus(Bus))
            Log.Warning($"There is no sound bus {Bus} to fade the music {name} in");
        if (seconds != 0 && AudioRoot.HasBus(Bus))
        {
            isFade = 1;
            SoundMaster.FadeBusToVolume(Bus, 0, 0);
            callBackIn = back;
            SoundMaster.FadeBusToVolume(Bus, nowBusVolume, seconds, CompleteSetMusic);
            SoundMaster.PlaySound(name);
        }
        else
        {
            SoundMaster.PlaySound(name);
            back?.Call();
        }
        nowPlaying = name;
    }

    // The fade-out's callback is dropped. Its package fade is replaced, so its completion never comes either.
    private static void CancelGroupFadeOut()
    {
        SoundMaster.StopAllOfSound(nowFadeOut);
        SoundMaster.FadeSoundGroupToVolume(nowFadeOut, nowFadeOutVol, 0);
        nowFadeOut = "";
        callBackOut = null;
        isFade = 0;
    }

    private static void OnSetMusicComplete()
    {
        ZelvoLog.print(Tag, "淡入音樂結束，CallBack：", callBackIn);
        isFade = 0;
        Call(ref callBackIn);
    }
}
