/// <summary>
/// A timed ramp of one parameter of a character model: linear in game time, it never passes its target. The model
/// writes its value into the parameter every frame until it arrives.
/// </summary>
public sealed class PuppetSetParam
{
    public string paramName = "";

    /// <summary>The parameter of <see cref="paramName"/>, found once when the ramp is set.</summary>
    internal PuppetParameter? parameter;

    /// <summary>Seconds; scripts give milliseconds.</summary>
    public float fadeTime;

    public float startValue;

    public float targetValue;

    /// <summary>The game time in seconds when the ramp was set, despite its name.</summary>
    public float startTimeMSec;

    /// <summary>The value that restoring all ramps puts back.</summary>
    public float restoreValue;

    public bool isFinish;

    public float GetNowValue()
    {
        // A negative time would run the value away from its target for ever.
        if (fadeTime <= 0 || isFinish || ZelvoPuppetLua.skipMode)
            return targetValue;

        float value = startValue + (targetValue - startValue) / fadeTime * (Time.time - startTimeMSec);
        bool passed = (startValue < targetValue && value > targetValue) || (startValue > targetValue && value < targetValue);
        return passed ? targetValue : value;
    }
}
