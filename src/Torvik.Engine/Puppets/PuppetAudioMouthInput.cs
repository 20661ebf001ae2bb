namespace Torvik.Engine;

/// <summary>Opens the mouth with the loudness of an audio source.</summary>
public sealed class PuppetAudioMouthInput : Component
{
    public AudioSource? audioInput;

    /// <summary>Multiplies the source's output level.</summary>
    public float gain = 1;

    /// <summary>From 0 (follows at once) toward 1 (hardly moves).</summary>
    public float smoothing;
}
