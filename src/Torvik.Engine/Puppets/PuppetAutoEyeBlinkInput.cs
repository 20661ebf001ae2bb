namespace Torvik.Engine;

/// <summary>Blinks at random intervals through the eye-blink controller.</summary>
public sealed class PuppetAutoEyeBlinkInput : Component
{
    /// <summary>Seconds between blinks on average.</summary>
    public float mean = 2.5f;

    /// <summary>Seconds that an interval may differ from the mean.</summary>
    public float maximumDeviation = 2;

    /// <summary>How fast a blink runs; 1 closes and opens the eyes in a fifth of a second.</summary>
    public float timescale = 1;
}
