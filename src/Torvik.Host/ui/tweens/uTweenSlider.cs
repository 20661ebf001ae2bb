namespace Vossel;

/// <summary>Moves a slider. With <see cref="NeedCarry"/> a value of 1 or more wraps round to 0, as a level bar does.</summary>
public sealed class uTweenSlider : uTween<float>
{
    public bool NeedCarry;

    private Slider? mSlider;

    /// <summary>Looked up at every use; a missing slider is an error each time.</summary>
    public Slider? cacheSlider
    {
        get
        {
            mSlider = GetComponent<Slider>();
            if (mSlider == null)
                Log.Error("'uTweenSlider' can't find 'Slider'");
            return mSlider;
        }
    }

    /// <summary>Keeps the fraction of a value past 1: from 1 on with <see cref="NeedCarry"/>, else above 1.</summary>
    public float sliderValue
    {
        set
        {
            if (NeedCarry ? value >= 1 : value > 1)
                value -= MathF.Floor(value);
            cacheSlider?.value = value;
        }
    }

    /// <summary>Starts on the slider's object.</summary>
    public static uTweenSlider? Begin(Slider? slider, float from, float to, float duration, float delay) =>
        BeginWith<uTweenSlider>(slider?.gameObject, from, to, duration, delay, false);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished) => sliderValue = from + (to - from) * factor;
}
