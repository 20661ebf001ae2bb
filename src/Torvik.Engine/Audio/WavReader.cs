/*
 * Walks the chunks of a WAVE file held in memory and returns a clip at the first "data" chunk, so
 * the "fmt " chunk must come before it. ReadFormat takes the sample layout from "fmt ", and Decode
 * uses it to turn the data into interleaved floats. Faults found on the way become a
 * ContentException for the path, made by the local function Fault, which Decode receives as a
 * delegate.
 */
using System.Buffers.Binary;
using System.Text;

namespace Torvik.Engine;

/// <summary>
/// Reads a RIFF WAVE file of integer PCM (8, 16, 24 or 32 bits) or 32-bit floats, mono or stereo, at any rate. Chunks
/// other than "fmt " and "data" are skipped.
/// </summary>
internal static class WavReader
{
    private const int IntegerFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <exception cref="ContentException">The file is no such WAVE file, or is cut short.</exception>
    public static AudioClip Read(byte[] file, string path)
    {
        ContentException Fault(string cause) => new(path, 0, cause);

        if (file.Length < 12 || Id(file, 0) != "RIFF" || Id(file, 8) != "WAVE")
            throw Fault("this is not a WAVE file");

        (int format, int channels, int rate, int bits)? layout = null;
        // Starts after the 12 bytes of the RIFF header. Fewer than 8 bytes left at the end cannot
        // hold a chunk header and are ignored.
        for (int at = 12; at + 8 <= file.Length;)
        {
            string id = Id(file, at);
            // Held as a long so that the sum in the next check cannot overflow; a size that passes
            // it fits in an int.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            if (at + 8 + size > file.Length)
                throw Fault($"the file ends inside its chunk '{id.Trim()}'");

            ReadOnlySpan<byte> body = file.AsSpan(at + 8, (int)size);
            if (id == "fmt ")
                layout = ReadFormat(body) ?? throw Fault("its 'fmt ' chunk is too short");
            else if (id == "data")
            {
                var (format, channels, rate, bits) = layout ?? throw Fault("its 'data' chunk comes before its 'fmt ' chunk");
                if (rate < 1)
                    throw Fault($"its rate is {rate} samples a second");
                return AudioClip.Decoded(AssetKinds.NameOf(path), channels, rate, Decode(body, format, bits, channels, Fault));
            }

            // Chunks are padded to an even length.
            at += 8 + (int)size + (int)(size & 1);
        }
        throw Fault("it has no 'data' chunk");
    }

    private static string Id(byte[] file, int at) => Encoding.ASCII.GetString(file, at, 4);

    private static (int format, int channels, int rate, int bits)? ReadFormat(ReadOnlySpan<byte> body)
    {
        if (body.Length < 16)
            return null;
        int format = BinaryPrimitives.ReadUInt16LittleEndian(body);
        // The extensible layout keeps the actual format in the first two bytes of its sub-format,
        // at offset 24. A chunk too short for that keeps the extensible code, which Decode
        // refuses.
        if (format == ExtensibleFormat && body.Length >= 26)
            format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        // The rate is read as signed, so one above int.MaxValue turns negative and fails the check
        // in Read.
        return (format, BinaryPrimitives.ReadUInt16LittleEndian(body[2..]), BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
    }

    private static float[] Decode(ReadOnlySpan<byte> body, int format, int bits, int channels, Func<string, ContentException> fault)
    {
        bool isFloat = format == FloatFormat && bits == 32;
        if (!isFloat && (format != IntegerFormat || bits is not (8 or 16 or 24 or 32)))
            throw fault($"its samples are of format {format} with {bits} bits; WAVE files hold 8, 16, 24 or 32-bit integers or 32-bit floats");
        // Must precede the division below, which zero channels would break.
        if (channels is not (1 or 2))
            throw fault($"it has {channels} channels; a clip is mono or stereo");

        int width = bits / 8;
        // Rounds down, dropping an incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 =
        // 2 frames.
        int frames = body.Length / (width * channels);
        if (frames == 0)
            throw fault("it holds no samples");

        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> sample = body.Slice(i * width, width);
            // Integers are scaled to run from -1 to just under 1; floats are taken unchanged, even
            // beyond that range. 8-bit samples are unsigned around 128, so 0 gives -1 and 255
            // gives 127/128. 24-bit samples are placed in the top three bytes of an int, so that
            // shifting back by 8 extends the sign: FF FF FF becomes -1.
            samples[i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(sample) : bits switch
            {
                8 => (sample[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                24 => ((sample[0] << 8 | sample[1] << 16 | sample[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
            };
        }
        return samples;
    }
}
