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
        string? setName = null;
        SoundCommandsOnEnable? set = null;
        if (name.Contains('-') && music.Exists())
        {
            set = AudioRoot.ChildNamed(music.transform, name)?.GetComponent<SoundCommandsOnEnable>();
            int dash = name.IndexOf('-');
            (name, setName) = (name[..dash], name[(dash + 1)..]);
        }

        if (bgmController.TryGetValue(name, out List<PlaylistPlayer>? players))
            SetPlaylistMusic(name, players, seconds, trackSet, setName, set);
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
        PlayGroup(name, seconds, back);
    }

    // Fades the bus in when the call gives seconds; without the bus its fade would never end, so the music starts at once.
    private void PlayGroup(string name, float seconds, LuaFunction? back)
    {
        bool fades = seconds != 0 && AudioRoot.HasBus(Bus);
        if (seconds != 0 && !fades)
            Log.Warning($"There is no sound bus {Bus} to fade the music {name} in");
        if (fades)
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

    // Setting the group's volume ends its fade without the completion, and the fade-out's callback is dropped.
    private static void CancelGroupFadeOut()
    {
        SoundMaster.StopAllOfSound(nowFadeOut);
        SoundMaster.SetGroupVolume(nowFadeOut, nowFadeOutVol);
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
