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

    // The music itself is changed by the music player, which this object does not drive yet.
    private void ForgetMusicChange()
    {
        if (changeMusic == null)
            return;
        changeMusic = null;
        changeMusicTime = 1;
    }
}
