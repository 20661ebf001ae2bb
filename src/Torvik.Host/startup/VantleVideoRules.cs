/// <summary>What the two welcome-video components share: their volume, and what counts as a tap that skips.</summary>
internal static class VantleVideoRules
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    /// <summary>The music volume: "MusicValue" (0 to 20) halved to 0 to 1, or silence while "IsMusic" is 0.</summary>
    public static float volume =>
        Preferences.GetInt("IsMusic", 1) != 0 ? Preferences.GetFloat("MusicValue", 10) / 20 : 0;

    /// <summary>
    /// Any key or button that went down in this frame, unless the video appeared in this frame: the tap that asked for
    /// it, down and up within one frame, would skip it at once. On a touch screen a touch is the left button.
    /// </summary>
    public static bool IsSkipPressed(int appearedFrame)
    {
        if (Time.frameCount == appearedFrame)
            return false;
        foreach (Key key in Keys)
        {
            if (Input.GetKeyDown(key))
                return true;
        }
        foreach (MouseButton button in Buttons)
        {
            if (Input.GetMouseButtonDown(button))
                return true;
        }
        return false;
    }

    /// <summary>The title music stops for the video; on the very first run it has not begun.</summary>
    public static void StopTitleMusic()
    {
        if (!VantleInitalize.isPlayMainBgm)
            return;
        VantleInitalize.instance.OrNull()?.audioSource.OrNull()?.Stop();
        VantleInitalize.isPlayMainBgm = false;
    }

    public static string path => Application.streamingAssetsFolder + "/" + VantleSetup.WELCOME_VIDEO_PATH;
}
