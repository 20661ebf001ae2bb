using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Torvik;

/// <summary>A byte buffer for scripts. It is empty rather than missing.</summary>
public sealed class QBytes(byte[]? bytes)
{
    public QBytes(string? str) : this(Encoding.UTF8.GetBytes(str ?? ""))
    {
    }

    [AllowNull]
    public byte[] data { get; set => field = value ?? []; } = bytes ?? [];

    public int length => data.Length;
}
