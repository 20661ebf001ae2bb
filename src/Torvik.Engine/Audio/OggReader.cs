using NVorbis;

namespace Torvik.Engine;

/// <summary>
/// Reads an Ogg Vorbis file. A short one is decoded at once; a longer one is kept as it is, and each source that plays
/// it decodes it as it goes.
/// </summary>
internal static class OggReader
{
    /// <summary>Seconds up to which a clip is decoded when it loads.</summary>
    public const double LongestDecoded = 10;

    /// <exception cref="ContentException">The file is no Ogg Vorbis file, or is damaged.</exception>
    public static AudioClip Read(byte[] file, string path)
    {
        try
        {
            using VorbisReader reader = Open(file);
            if (reader.Channels is not (1 or 2))
                throw new ContentException(path, 0, $"it has {reader.Channels} channels; a clip is mono or stereo");
            if (reader.TotalSamples is <= 0 or > int.MaxValue / 2)
                throw new ContentException(path, 0, "it holds no samples, or too many");

            string name = AssetKinds.NameOf(path);
            int frames = (int)reader.TotalSamples;
            return (double)frames / reader.SampleRate > LongestDecoded
                ? AudioClip.Streamed(name, reader.Channels, reader.SampleRate, frames, file)
                : AudioClip.Decoded(name, reader.Channels, reader.SampleRate, DecodeAll(reader, frames));
        }
        catch (Exception failure) when (IsDecodingFailure(failure))
        {
            throw new ContentException(path, 0, $"this is not a whole Ogg Vorbis file ({failure.Message})");
        }
    }

    public static VorbisReader Open(byte[] file) => new(new MemoryStream(file, writable: false), closeOnDispose: true);

    /// <summary>What the decoder throws for a damaged file.</summary>
    public static bool IsDecodingFailure(Exception failure) =>
        failure is ArgumentException or InvalidDataException or IOException or IndexOutOfRangeException
            or InvalidOperationException or NotSupportedException;

    private static float[] DecodeAll(VorbisReader reader, int frames)
    {
        var samples = new float[frames * reader.Channels];
        int filled = 0;
        for (int read; filled < samples.Length && (read = reader.ReadSamples(samples, filled, samples.Length - filled)) > 0;)
            filled += read;

        if (filled == 0)
            throw new InvalidDataException("nothing could be decoded");
        return filled == samples.Length ? samples : samples[..(filled - filled % reader.Channels)];
    }
}
