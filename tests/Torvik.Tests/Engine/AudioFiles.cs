/*
 * Builds a WAVE file in memory from samples between -1 and 1. Wav encodes the samples first, then
 * writes the format chunk, an optional foreign chunk and the data chunk through Chunk, and puts
 * the RIFF header in front last, since it needs the finished length. Samples of several channels
 * must come interleaved.
 */
using System.Buffers.Binary;
using System.Text;

namespace Torvik.Tests;

/// <summary>Writes WAVE files for the sound tests.</summary>
public static class AudioFiles
{
    /// <param name="format">1 for integers, 3 for floats, 0xFFFE for the extensible header with integers.</param>
    /// <param name="extraChunk">Written between the format and the samples, as other tools do.</param>
    public static byte[] Wav(float[] samples, int bits = 16, int channels = 1, int rate = 48000, int format = 1, bool extraChunk = false)
    {
        var body = new MemoryStream();
        foreach (float sample in samples)
            body.Write(Encode(sample, bits, format == 3));

        var file = new MemoryStream();
        file.Write("WAVE"u8);
        byte[] layout = new byte[format == 0xFFFE ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(layout, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(layout.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(layout.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(layout.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(layout.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(layout.AsSpan(14), (ushort)bits);
        // The 40-byte layout names its real encoding at offset 24; 1 stands for integers there, as
        // it does in the plain header.
        if (format == 0xFFFE)
            BinaryPrimitives.WriteUInt16LittleEndian(layout.AsSpan(24), 1);
        Chunk(file, "fmt ", layout);
        // This body is 17 bytes long, so Chunk also adds a padding byte, which a reader has to
        // skip to find the data chunk.
        if (extraChunk)
            Chunk(file, "LIST", Encoding.ASCII.GetBytes("INFOISFT\x05\0\0\0Tone\0"));
        Chunk(file, "data", body.ToArray());
        // The RIFF size counts all that follows it, "WAVE" included, but not its own eight bytes.
        return [.. "RIFF"u8, .. BitConverter.GetBytes((uint)file.Length), .. file.ToArray()];
    }

    private static void Chunk(MemoryStream file, string id, byte[] body)
    {
        file.Write(Encoding.ASCII.GetBytes(id));
        file.Write(BitConverter.GetBytes((uint)body.Length));
        file.Write(body);
        // Chunks start at even offsets; the padding byte is not counted in the size written above.
        if (body.Length % 2 == 1)
            file.WriteByte(0);
    }

    private static byte[] Encode(float sample, int bits, bool isFloat)
    {
        // A float takes four bytes whatever bits says, so bits must be 32 with format 3 for the
        // header to agree.
        if (isFloat)
            return BitConverter.GetBytes(sample);
        // At 16 bits 0.5 becomes 16384, and 1 would become 32768, which the clamp lowers to 32767
        // so that it does not wrap to a negative value.
        long whole = (long)Math.Clamp(Math.Round(sample * (1L << (bits - 1))), -(1L << (bits - 1)), (1L << (bits - 1)) - 1);
        // Samples of 8 bits are unsigned with silence at 128, so 0.5 gives 64 + 128 = 192.
        if (bits == 8)
            return [(byte)(whole + 128)];
        // The low bytes of a two's complement number keep its sign: -0.5 at 24 bits is -4194304,
        // stored as 00 00 C0.
        byte[] bytes = BitConverter.GetBytes(whole);
        return bytes[..(bits / 8)];
    }
}
