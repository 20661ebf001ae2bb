using System.Text;

namespace Torvik;

/// <summary>Reads the "key=value" lines of a language file.</summary>
public sealed class KVReader
{
    private const char separator = '=';

    private readonly byte[] buffer;
    private int offset;

    public KVReader(byte[]? bytes)
    {
        buffer = bytes ?? [];
        offset = buffer.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
    }

    public KVReader(TextAsset asset) : this(asset.bytes) { }

    public KVReader(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    public bool canRead => offset < buffer.Length;

    public static string ReadLine(byte[] buffer, int start, int count) => Encoding.UTF8.GetString(buffer, start, count);

    /// <summary>The next line, or null at the end.</summary>
    /// <param name="skipEmptyLines">Whether the control characters in front of it, line ends among them, are passed over.</param>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && canRead && buffer[offset] < ' ')
            offset++;
        if (!canRead)
            return null;

        int length = buffer.AsSpan(offset).IndexOfAny("\r\n"u8) is >= 0 and int end ? end : buffer.Length - offset;
        string line = ReadLine(buffer, offset, length);
        offset += length + 1;
        return line;
    }

    /// <summary>Reads all pairs. Lines that begin with "//" are comments; "\n" in a value is a line break.</summary>
    public Dictionary<string, string> ReadDictionary()
    {
        Dictionary<string, string> pairs = [];
        while (ReadLine() is { } line)
        {
            if (!line.StartsWith("//") && line.TrimStart(separator).Split(separator, 2) is [var key, { Length: > 0 } value])
                pairs[key.Trim()] = value.Trim().Replace("\\n", "\n");
        }
        return pairs;
    }
}
