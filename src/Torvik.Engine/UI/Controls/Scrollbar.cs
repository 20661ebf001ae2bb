namespace Torvik.Engine;

/// <summary>Shows, and lets the player choose, which part of something long is in view.</summary>
public class Scrollbar : TrackControl
{
    /// <summary>The share that is in view, and so the length of the handle.</summary>
    [Content]
    public float size { get; set => SetForDisplay(ref field, Mathf.Clamp01(value)); } = 0.2f;

    /// <summary>From 0 to 1.</summary>
    [Content]
    public float value
    {
        get;
        set
        {
            if (SetForDisplay(ref field, Mathf.Clamp01(value)))
                onValueChanged.Invoke(field);
        }
    }

    public override float normalizedValue { get => value; set => this.value = value; }

    private protected override float handleShare => size;
}
