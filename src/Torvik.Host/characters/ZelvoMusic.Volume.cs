public sealed partial class ZelvoMusic
{
    /// <summary>Fades the bus "BGM" one frame later; the volume also becomes the target of later fade-ins.</summary>
    /// <param name="time">Milliseconds.</param>
    /// <param name="vol">0 to 1.</param>
    /// <param name="back">Replaces a waiting callback; without one, a waiting callback stays.</param>
    public void FadeVolume(float time, float vol, LuaFunction? back) => StartRoutine(FadeVolumeExe(time, vol, back));

    private IEnumerator FadeVolumeExe(float time, float vol, LuaFunction? back)
    {
        yield return null;

        float seconds = time / 1000;
        ZelvoLog.print(Tag, "Fade音量大小至：" + vol + " (音量範圍 0-1 )");
        nowBusVolume = vol;
        isFade = 1;
        if (back != null)
        {
            ZelvoLog.print(Tag, "要等待Fade音量");
            callBackVol = back;
        }
        if (AudioRoot.HasBus(Bus))
        {
            SoundMaster.FadeBusToVolume(Bus, vol, seconds, CompleteFadeVolume);
            yield break;
        }
        Log.Warning($"There is no sound bus {Bus} to fade");
        OnFadeVolumeComplete();
    }

    private static void OnFadeVolumeComplete()
    {
        ZelvoLog.print(Tag, "Fade音量完成，CallBack", callBackVol);
        isFade = 0;
        Call(ref callBackVol);
    }
}
