namespace Torvik.Engine;

/// <summary>
/// A sound: samples at a rate, mono or stereo. WAV files and short Ogg Vorbis files are decoded when they load; a long
/// Ogg Vorbis file is kept as it is and decoded while it plays.
/// </summary>
public sealed class AudioClip : Object
{
    private AudioClip() => throw new NotImplementedException();

    /// <summary>1 or 2.</summary>
    public int channels => throw new NotImplementedException();

    /// <summary>Samples per second.</summary>
    public int frequency => throw new NotImplementedException();

    /// <summary>Samples per channel.</summary>
    public int samples => throw new NotImplementedException();

    /// <summary>Seconds.</summary>
    public float length => throw new NotImplementedException();

    public AudioClipLoadType loadType => throw new NotImplementedException();

    /// <summary>A silent clip of its own to fill with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        throw new NotImplementedException();

    /// <summary>Copies interleaved samples in from a sample offset; false for a streamed clip.</summary>
    public bool SetData(float[] data, int offsetSamples) => throw new NotImplementedException();

    /// <summary>Copies interleaved samples out from a sample offset; false for a streamed clip.</summary>
    public bool GetData(float[] data, int offsetSamples) => throw new NotImplementedException();
}
