public sealed partial class ZelvoLoading
{
    /// <summary>A music change that the scripts asked for at the next end of a full, role or ship screen.</summary>
    public string? changeMusic;

    /// <summary>Its time in milliseconds.</summary>
    public float changeMusicTime = 1;

    /// <summary>Puts a status text on every shown screen; the blocker's text is left alone.</summary>
    public void UpdateMessage(string? msg)
    {
        if (IsShown(RoleObj))
            SetText(roleTextStatus, msg);
        if (IsShown(FullObj))
            SetText(fullTextStatus, msg);
        if (IsShown(ShipObj))
            SetText(shipTextStatus, msg);
        if (IsShown(MiniObj))
            SetText(miniTextStatus, msg);
        else if (IsShown(LoginObj))
            SetText(loginTextStatus, msg);
    }

    /// <summary>The status text of a screen; "block" and "ship" both give the blocker's.</summary>
    public string? GetTextStatus(string? mode) => mode switch
    {
        "full" => fullTextStatus.OrNull()?.text,
        "mini" => miniTextStatus.OrNull()?.text,
        "block" or "ship" => blockTextStatus.OrNull()?.text,
        _ => null,
    };

    /// <param name="time">Milliseconds.</param>
    public void SetChangeMusic(string? name, float time)
    {
        changeMusic = name;
        changeMusicTime = time;
    }

    /// <summary>
    /// Runs the music change that waits, if any, on the music component. At the end of a full or role screen the title
    /// music stops first, and "FadeOut" fades the music out over the change's time; the ship screen sets every name as
    /// music.
    /// </summary>
    private void ChangeMusic(bool canFadeOut)
    {
        if (changeMusic == null)
            return;
        if (canFadeOut)
            StopTitleMusic();
        if (ZelvoMusic.instance.OrNull() is { } music)
        {
            music.StartRoutine(canFadeOut && changeMusic == "FadeOut"
                ? music.FadeOutMusicExeB(changeMusicTime / 1000, null)
                : music.SetMusicExe(changeMusic, changeMusicTime, null, null));
        }
        changeMusic = null;
        changeMusicTime = 1;
    }

    private static void StopTitleMusic()
    {
        if (!VantleInitalize.isPlayMainBgm)
            return;
        VantleInitalize.instance.OrNull()?.audioSource.OrNull()?.Stop();
        VantleInitalize.isPlayMainBgm = false;
    }
}
