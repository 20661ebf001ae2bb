public sealed partial class ZelvoSound
{
    /// <summary>Fades both effect buses. A callback waits for "ESE"; a fade without one drops a waiting callback.</summary>
    /// <param name="time">Milliseconds.</param>
    /// <param name="vol">0 to 1.</param>
    public void FadeVolume(float time, float vol, LuaFunction? back)
    {
        Log.Info("Fade音量大小至：" + vol + " (音量範圍 0-1 )");
        float seconds = time / 1000;
        callBack = back;
        if (back == null)
        {
            SoundMaster.FadeBusToVolume("SE", vol, seconds);
            SoundMaster.FadeBusToVolume("ESE", vol, seconds);
            return;
        }

        Log.Info("要等待Fade音量");
        SoundMaster.FadeBusToVolume("SE", vol, seconds);
        // The package only warns of a bus that is not there, and would never report its fade.
        bool hasBus = AudioRoot.HasBus("ESE");
        SoundMaster.FadeBusToVolume("ESE", vol, seconds, hasBus ? CompleteFadeVolume : null);
        if (!hasBus)
            OnFadeVolumeComplete();
    }

    private static void OnFadeVolumeComplete()
    {
        Log.Info("Fade音量完成，CallBack");
        LuaFunction? back = callBack;
        callBack = null;
        back?.Call();
    }
}
