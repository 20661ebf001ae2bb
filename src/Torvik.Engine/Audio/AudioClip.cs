namespace Torvik.Engine;

/// <summary>
/// A sound: samples at a rate, mono or stereo. WAV files and short Ogg Vorbis files are decoded when they load; a long
/// Ogg Vorbis file is kept as it is and decoded while it plays.
/// </summary>
public sealed class AudioClip : Object
{
    /// <summary>Interleaved frames, or null for a streamed clip.</summary>
    internal readonly float[]? data;

    /// <summary>The file of a streamed clip, which each source that plays it decodes for itself.</summary>
    internal readonly byte[]? encoded;

    private AudioClip(string name, int channels, int frequency, int samples, float[]? data, byte[]? encoded)
    {
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples;
        this.data = data;
        this.encoded = encoded;
    }

    /// <summary>1 or 2.</summary>
    public int channels { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    public AudioClipLoadType loadType => data == null ? AudioClipLoadType.Streaming : AudioClipLoadType.DecompressOnLoad;

    /// <summary>A silent clip of its own to fill with <see cref="SetData"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">It would have no samples, or another number of channels than 1 or 2.</exception>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lengthSamples, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        return Decoded(name, channels, frequency, new float[lengthSamples * channels]);
    }

    /// <summary>Copies interleaved samples in from a sample offset, as many as fit; false for a streamed clip.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (this.data == null)
            return false;
        Span<float> target = this.data.AsSpan(Offset(offsetSamples));
        data.AsSpan(0, Math.Min(data.Length, target.Length)).CopyTo(target);
        return true;
    }

    /// <summary>Copies interleaved samples out from a sample offset, as many as there are; false for a streamed clip.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (this.data == null)
            return false;
        ReadOnlySpan<float> source = this.data.AsSpan(Offset(offsetSamples));
        source[..Math.Min(data.Length, source.Length)].CopyTo(data);
        return true;
    }

    internal static AudioClip Decoded(string name, int channels, int frequency, float[] data) =>
        new(name, channels, frequency, data.Length / channels, data, null);

    internal static AudioClip Streamed(string name, int channels, int frequency, int samples, byte[] encoded) =>
        new(name, channels, frequency, samples, null, encoded);

    private int Offset(int offsetSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offsetSamples);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(offsetSamples, samples);
        return offsetSamples * channels;
    }
}
