namespace Torvik.Engine;

/// <summary>Blinks at random intervals through the eye-blink controller.</summary>
public sealed class PuppetAutoEyeBlinkInput : Component
{
    /// <summary>Seconds that a blink takes at a timescale of 1: half closing, half opening.</summary>
    public const float BlinkSeconds = 0.2f;

    /// <summary>Seconds between blinks on average.</summary>
    public float mean = 2.5f;

    /// <summary>Seconds that an interval may differ from the mean.</summary>
    public float maximumDeviation = 2;

    /// <summary>How fast a blink runs.</summary>
    public float timescale = 1;

    private float waiting = -1;
    private float blinking = -1;

    protected override void OnEnable() => (waiting, blinking) = (NextInterval(), -1);

    internal void Step(PuppetEyeBlinkController controller, float seconds)
    {
        if (blinking < 0)
        {
            waiting -= seconds;
            if (waiting <= 0)
                blinking = 0;
            controller.eyeOpening = 1;
            return;
        }

        blinking += seconds * MathF.Max(timescale, 0) / BlinkSeconds;
        if (blinking >= 1)
        {
            (blinking, waiting) = (-1, NextInterval());
            controller.eyeOpening = 1;
            return;
        }
        controller.eyeOpening = MathF.Abs(1 - 2 * blinking);
    }

    private float NextInterval()
    {
        float deviation = MathF.Abs(maximumDeviation) * (Random.Shared.NextSingle() * 2 - 1);
        return MathF.Max(mean + deviation, 0);
    }
}
