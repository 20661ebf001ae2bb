/*
 * Holds a colour as four floats and converts it from text and to a packed integer. Text goes
 * through the name table or the hex reader, both of which yield red, green, blue and alpha from
 * the highest byte down, and is then scaled to floats. Arithmetic reinterprets the four fields as
 * one SIMD vector and back. Results are not limited to 0..1 until ToArgb packs them, so sums and
 * products may leave that range in between.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Simd = System.Numerics.Vector4;

namespace Torvik.Engine;

/// <summary>A colour with its opacity, each channel from 0 to 1.</summary>
public record struct Color
{
    /// <summary>
    /// Packed as 0xRRGGBBAA, the layout TryParseHex also produces. The names follow the web's
    /// values, so "green" here is half as bright as the static green property, which equals "lime".
    /// Case is ignored.
    /// </summary>
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000FF,
        ["blue"] = 0x0000FFFF,
        ["brown"] = 0xA52A2AFF,
        ["clear"] = 0x00000000,
        ["cyan"] = 0x00FFFFFF,
        ["gray"] = 0x808080FF,
        ["green"] = 0x008000FF,
        ["grey"] = 0x808080FF,
        ["lime"] = 0x00FF00FF,
        ["magenta"] = 0xFF00FFFF,
        ["orange"] = 0xFFA500FF,
        ["purple"] = 0x800080FF,
        ["red"] = 0xFF0000FF,
        ["white"] = 0xFFFFFFFF,
        ["yellow"] = 0xFFFF00FF,
    };

    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1) => (this.r, this.g, this.b, this.a) = (r, g, b, a);

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => default;
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);

    /// <summary>
    /// Reinterprets the memory without copying field by field, so the struct must stay exactly four
    /// floats in the order r, g, b, a; another field would change its size and make the cast throw.
    /// </summary>
    private readonly Simd simd => Unsafe.BitCast<Color, Simd>(this);

    public static Color Lerp(Color from, Color to, float t) => From(Simd.Lerp(from.simd, to.simd, Mathf.Clamp01(t)));

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a web colour name such as "red".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // The alternate lookup finds a name by its span, without allocating a string. Both
        // branches leave rgba at 0 on failure, so a failed parse gives the clear colour.
        bool isValid = text.StartsWith('#')
            ? TryParseHex(text[1..], out uint rgba)
            : Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out rgba);
        // The byte casts drop the higher channels after each shift. For "orange", 0xFFA500FF
        // splits into 255, 165, 0 and 255, which gives about (1, 0.647, 0, 1).
        color = From(new Simd(rgba >> 24, (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba) / 255);
        return isValid;
    }

    public static Color operator +(Color a, Color b) => From(a.simd + b.simd);
    public static Color operator -(Color a, Color b) => From(a.simd - b.simd);
    public static Color operator *(Color a, Color b) => From(a.simd * b.simd);
    public static Color operator *(Color a, float factor) => From(a.simd * factor);

    public readonly bool Equals(Color other) => simd == other.simd;

    public override readonly int GetHashCode() => simd.GetHashCode();

    public override readonly string ToString() => FormattableString.Invariant($"({r}, {g}, {b}, {a})");

    internal readonly uint ToArgb()
    {
        // Adding a half makes the truncating casts below round to nearest: 0.5 becomes 127.5, then
        // 128. Clamping first keeps each channel within its byte, as a larger one would spill into
        // its neighbour's bits. Alpha goes on top here, unlike in the parsed layout.
        Simd bytes = Simd.ClampNative(simd, Simd.Zero, Simd.One) * 255 + new Simd(0.5f);
        return (uint)bytes.W << 24 | (uint)bytes.X << 16 | (uint)bytes.Y << 8 | (uint)bytes.Z;
    }

    private static Color From(Simd value) => Unsafe.BitCast<Simd, Color>(value);

    private static bool TryParseHex(ReadOnlySpan<char> digits, out uint rgba)
    {
        rgba = 0;
        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;

        Span<char> full = stackalloc char[8];
        // Expands every form to eight digits. Up to four digits are each doubled, and missing
        // alpha digits become F, which is opaque: "F80" turns into "FF8800FF".
        for (int i = 0; i < full.Length; i++)
        {
            int source = digits.Length <= 4 ? i / 2 : i;
            full[i] = source < digits.Length ? digits[source] : 'F';
        }
        return uint.TryParse(full, NumberStyles.AllowHexSpecifier, null, out rgba);
    }
}
