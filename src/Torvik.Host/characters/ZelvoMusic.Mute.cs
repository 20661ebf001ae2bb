// Only plain-group music obeys the mute: playlist music starts while muted, and an event set is not remembered.
public sealed partial class ZelvoMusic
{
    /// <summary>Stops the music and remembers it, or restarts what it remembers with a fade-in of half a second.</summary>
    public void SetMute()
    {
        if (!isMute)
        {
            isMute = true;
            string remembered = nowPlaying;
            StopMusic();
            setMute = remembered;
            return;
        }

        isMute = false;
        string name = setMute != "" ? setMute : nowPlaying;
        if (name != "")
            StartRoutine(SetMusicExe(name, 500, null, null));
    }

    /// <summary>"A-B" while an event set plays, else the music's name; "" for none.</summary>
    public string GetPlayingMusic()
    {
        string playing = nowSetPlaying != "" ? nowPlaying + "-" + nowSetPlaying : nowPlaying;
        ZelvoLog.print("Orlen", "目前播放音樂", playing);
        return playing;
    }
}
