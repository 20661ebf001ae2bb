namespace Torvik.Engine;

/// <summary>Opens the mouth with the loudness of an audio source.</summary>
public sealed class PuppetAudioMouthInput : Component
{
    public AudioSource? audioInput;

    /// <summary>Multiplies the source's output level.</summary>
    public float gain = 1;

    /// <summary>The share of the last opening that each frame keeps: 0 follows the sound at once.</summary>
    public float smoothing;

    private float opening;

    protected override void OnEnable() => opening = 0;

    internal void Step(PuppetMouthController controller)
    {
        float level = audioInput.Exists() ? audioInput.outputLevel : 0;
        float wanted = Mathf.Clamp01(level * gain);
        opening = wanted + (opening - wanted) * Mathf.Clamp01(smoothing);
        controller.mouthOpening = opening;
    }
}
