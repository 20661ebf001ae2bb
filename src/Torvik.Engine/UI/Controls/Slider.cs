/*
 * Maps a share of the track onto a number between two limits, and places a fill and a handle by
 * it. Drags and arrow keys reach it through the base class as normalizedValue, which passes the
 * mapped number on to value. There it is rounded, limited, shown and announced.
 */
namespace Torvik.Engine;

/// <summary>Lets the player choose a number between two limits.</summary>
public class Slider : TrackControl
{
    /// <summary>The part that is stretched from the start of its parent to the value.</summary>
    public RectTransform? fillRect;

    private float current;

    [Content]
    public float minValue { get; set => SetRange(ref field, value); }

    [Content]
    public float maxValue { get; set => SetRange(ref field, value); } = 1;

    [Content]
    public bool wholeNumbers { get; set => SetRange(ref field, value); }

    [Content]
    public float value
    {
        get => current;
        set
        {
            // Rounding comes before the limits, so a limit of 2.5 can still give 2.5.
            float wanted = wholeNumbers ? MathF.Round(value) : value;
            if (SetForDisplay(ref current, wanted > minValue ? MathF.Min(wanted, maxValue) : minValue))
                onValueChanged.Invoke(current);
        }
    }

    public override float normalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    /// <summary>
    /// One whole unit as a share of the range: 0.2 for 0 to 5.
    /// </summary>
    private protected override float keyStep => wholeNumbers ? 1 / (maxValue - minValue) : base.keyStep;

    private protected override RectTransform track => (handleRect ?? fillRect)?.parent as RectTransform ?? rectTransform;

    private protected override void ShowValue()
    {
        base.ShowValue();
        Stretch(fillRect, 0, normalizedValue);
    }

    private void SetRange<T>(ref T field, T limit)
    {
        SetForDisplay(ref field, limit);
        // Limits the number anew: at 8, lowering maxValue to 5 makes it 5 and raises
        // onValueChanged.
        value = current;
    }
}
