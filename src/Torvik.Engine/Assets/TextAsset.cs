using System.Text;

namespace Torvik.Engine;

/// <summary>The contents of a file, byte for byte.</summary>
public sealed class TextAsset(byte[] bytes) : Object
{
    public byte[] bytes { get; } = bytes;

    public string text => Decode(bytes);

    /// <summary>Decodes text. A byte-order mark overrides the encoding, UTF-8 by default, and is dropped.</summary>
    public static string Decode(byte[] bytes, Encoding? encoding = null)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), encoding ?? Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
