// Parameters, talking and lip-sync. The mouth controller drives a selection of the mouth parameters, chosen by role
// name, with one opening; talking switches it and the automatic mouth on and off.
public sealed partial class ZelvoPuppetModel
{
    /// <summary>The role name that talks again with the names of the last start.</summary>
    private const string Hold = "HOLD";

    /// <summary>Ramps a parameter to a value; a new setting of a parameter replaces its ramp.</summary>
    /// <param name="fadeTime">Milliseconds.</param>
    /// <param name="restoreValue">The value that <see cref="ResetParamAll"/> puts back.</param>
    public void SetParamWithTime(string paramName, float fadeTime, float targetValue, float restoreValue)
    {
        if (GetParam(paramName) is not { } parameter)
        {
            ZelvoLog.print("Orlen", "<color=red>Puppet找不到欲設定之參數</color>", paramName);
            return;
        }

        if (!setParamDic.TryGetValue(paramName, out PuppetSetParam? ramp))
            setParamDic[paramName] = ramp = new PuppetSetParam();
        ramp.paramName = paramName;
        ramp.parameter = parameter;
        ramp.fadeTime = fadeTime / 1000;
        ramp.startValue = parameter.value;
        ramp.targetValue = targetValue;
        ramp.startTimeMSec = Time.time;
        ramp.restoreValue = restoreValue;
        ramp.isFinish = false;
    }

    /// <summary>Puts every ramped parameter back at its restore value at once and forgets the ramps.</summary>
    public void ResetParamAll()
    {
        foreach (PuppetSetParam ramp in setParamDic.Values)
        {
            ramp.isFinish = true;
            ramp.targetValue = ramp.restoreValue;
            if (ramp.parameter.OrNull() is { } parameter)
                parameter.value = ramp.restoreValue;
        }
        setParamDic.Clear();
    }

    /// <summary>"HOLD" talks with the role names of the last start; any other text talks with the selection as it is.</summary>
    public void StartTalking(string? roleName) => StartTalking(roleName == Hold ? mouthRecord : null);

    /// <summary>Opens the mouth's movement; given names select the mouth parameters that move.</summary>
    public void StartTalking(string[]? roleName)
    {
        if (modelMouthController.OrNull() is not { } mouth)
            return;
        mouthRecord = roleName;
        if (roleName != null)
            mouth.Refresh(roleName);
        mouth.enabled = true;
        if (modelMouthAuto.OrNull() is { } auto)
            auto.enabled = true;
    }

    public void EndTalking()
    {
        if (modelMouthController.OrNull() is not { } mouth)
            return;
        mouth.enabled = false;
        if (modelMouthAuto.OrNull() is { } auto)
            auto.enabled = false;
        mouth.mouthOpening = 0;
    }

    /// <summary>Lets the voice's sound move the mouth.</summary>
    public void StartAudioMouth() => SwitchAudioMouth(true);

    public void EndAudioMouth() => SwitchAudioMouth(false);

    /// <summary>
    /// Stores the voice group and takes its registered source as the lip-sync input; none clears the input's source,
    /// and a name that is not registered changes nothing else.
    /// </summary>
    public void SetVoicePrefabName(string? name)
    {
        voicePrefab = name;
        if (modelMouthAudio.OrNull() == null)
            return;
        if (name == null)
            SetMouthSource(null);
        else if (ZelvoVoice.instance.OrNull()?.voiceAudioSource.GetValueOrDefault(name) is { } source)
            SetMouthSource(source);
    }

    private void SwitchAudioMouth(bool isOn)
    {
        if (modelMouthController.OrNull() is not { } mouth || modelMouthAudio.OrNull() is not { } audio)
            return;
        mouth.mouthOpening = 0;
        mouth.enabled = isOn;
        audio.enabled = isOn;
    }
}
