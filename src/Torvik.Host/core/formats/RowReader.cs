using System.Buffers.Binary;
using System.Text;

namespace Torvik;

/// <summary>Reads the little-endian values of a row table one after another. Reading past the end throws.</summary>
public sealed class RowReader(byte[] bytes)
{
    public int position { get; private set; }

    /// <summary>The bytes. Setting them starts again at the beginning.</summary>
    public byte[] context { get; set => (field, position) = (value, 0); } = bytes;

    public bool endOfRead => position >= context.Length;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() => ReadByte() != 0;

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    /// <summary>A length, then that many bytes of UTF-8.</summary>
    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt()));

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public void Shift(int delta) => position += delta;

    private ReadOnlySpan<byte> Take(int count)
    {
        ReadOnlySpan<byte> taken = context.AsSpan(position, count);
        position += count;
        return taken;
    }
}
