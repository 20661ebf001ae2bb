// A callback is taken out of its slot before it is called, so that it may play the same voice with a callback of its own.
public sealed partial class ZelvoVoice
{
    private const string VoiceGroup = "Voice";

    /// <summary>Which wait owns each voice's slot: one that was cleared and filled again belongs to a newer wait.</summary>
    private readonly Dictionary<string, int> slotOwners = [];

    private int waits;

    /// <summary>Plays the voice, waits for that play to end and calls the callback that waits then.</summary>
    public IEnumerator WaitVoiceCallback(string name)
    {
        int ticket = ++waits;
        slotOwners[name] = ticket;
        yield return SoundMaster.PlaySoundAndWait(name);
        // A second play of the voice cuts this one short and keeps sounding; the callback waits for the voice to end.
        while (slotOwners.GetValueOrDefault(name) == ticket && AudioRoot.Group(name)?.GetComponent<SoundGroup>() is { isPlaying: true })
            yield return null;
        if (slotOwners.GetValueOrDefault(name) != ticket || !callBackByPrefabName.Remove(name, out LuaFunction? back))
            yield break;
        slotOwners.Remove(name);
        back?.Call();
    }

    /// <summary>Stops a voice whose callback waits and drops that callback; the given one is called a frame later.</summary>
    public void ClearVoiceCallback(string name, LuaFunction? callBack)
    {
        if (!callBackByPrefabName.Remove(name))
        {
            callBack?.Call();
            return;
        }
        slotOwners.Remove(name);
        SoundMaster.StopAllOfSound(name);
        if (callBack != null)
            StartRoutine(ClearVoiceCallbackExe(callBack));
    }

    public IEnumerator ClearVoiceCallbackExe(LuaFunction? callBack)
    {
        yield return null;
        callBack?.Call();
    }

    /// <summary>Plays the group "Voice" and waits for its end, while the character model of that path talks.</summary>
    /// <param name="model">The model's path, or its key; none plays the voice alone.</param>
    public IEnumerator WaitForVoice(string? model)
    {
        if (model != null)
            ZelvoPuppetLua.StartTalking(model, null);
        yield return WaitForVoiceGroup(model);
    }

    /// <summary>Plays the group "Voice" and waits for its end; ends at once when <paramref name="isWait"/> is false.</summary>
    public IEnumerator WaitForVoice(bool isWait) => isWait ? WaitForVoiceGroup(null) : WaitForFinish();

    public IEnumerator WaitForVoiceFinish()
    {
        while (isPlay)
            yield return null;
    }

    /// <summary>Ends at once.</summary>
    public IEnumerator WaitForFinish()
    {
        yield break;
    }

    // The flag is shared: of two waits, the first to end clears it.
    private IEnumerator WaitForVoiceGroup(string? talkingModel)
    {
        isPlay = true;
        yield return SoundMaster.PlaySoundAndWait(VoiceGroup);
        ZelvoLog.print("Audio", "PlayVoice Finish");
        if (talkingModel != null)
            ZelvoPuppetLua.EndTalking(talkingModel, null);
        isPlay = false;
    }
}
