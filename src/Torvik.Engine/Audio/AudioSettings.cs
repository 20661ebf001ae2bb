namespace Torvik.Engine;

/// <summary>The sound that the engine hands to the machine: interleaved stereo floats at one rate.</summary>
public static class AudioSettings
{
    public const int outputSampleRate = 48000;

    public const int outputChannels = 2;
}
