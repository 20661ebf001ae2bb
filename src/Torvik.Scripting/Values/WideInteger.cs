namespace Torvik.Scripting;

/// <summary>
/// An integer that is too large for a Lua number. Scripts can print, join, compare and offset it, and hand it back.
/// </summary>
public readonly record struct WideInteger
{
    internal WideInteger(Int128 value) => this.value = value;

    internal Int128 value { get; }

    public static long operator +(WideInteger a, long b) => checked((long)(a.value + b));

    public static long operator -(WideInteger a, long b) => checked((long)(a.value - b));

    public static bool operator <(WideInteger a, WideInteger b) => a.value < b.value;

    public static bool operator >(WideInteger a, WideInteger b) => b < a;

    public override string ToString() => value.ToString();
}
