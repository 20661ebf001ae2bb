using SkiaSharp;

namespace Torvik.Engine;

/// <summary>A character as some typeface draws it. The advance is a share of the font size.</summary>
internal readonly record struct Glyph(SKTypeface typeface, ushort id, float advance);

/// <summary>A typeface. Characters that it lacks come from the system's fonts.</summary>
public sealed class Font : Object
{
    /// <summary>Measures are taken at one large size, so that text breaks alike at every screen size.</summary>
    private const float MeasureSize = 256;

    private static readonly string[] Languages = ["zh-Hans"];

    private readonly SKTypeface typeface;
    private readonly Dictionary<int, Glyph> glyphs = [];

    private Font(SKTypeface typeface, string name)
    {
        (this.typeface, this.name) = (typeface, name);
        using var measured = new SKFont(typeface, MeasureSize);
        ascent = -measured.Metrics.Ascent / MeasureSize;
        descent = measured.Metrics.Descent / MeasureSize;
    }

    /// <summary>The system's font for Chinese, so that Chinese and Latin text match.</summary>
    public static Font standard => field ??= new Font(SystemTypefaceFor('中') ?? SKTypeface.Default, "Standard");

    /// <summary>The room above the baseline, as a share of the font size.</summary>
    internal float ascent { get; }

    internal float descent { get; }

    /// <summary>Reads a TrueType or OpenType file. Null for anything else.</summary>
    public static Font? FromBytes(byte[] file, string name)
    {
        using SKData data = SKData.CreateCopy(file);
        return SKTypeface.FromData(data) is { GlyphCount: > 0 } typeface ? new Font(typeface, name) : null;
    }

    internal Glyph GetGlyph(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out Glyph glyph))
        {
            glyph = Measure(typeface, codePoint);
            if (glyph.id == 0 && SystemTypefaceFor(codePoint) is { } fallback)
                glyph = Measure(fallback, codePoint);
            glyphs[codePoint] = glyph;
        }
        return glyph;
    }

    private static SKTypeface? SystemTypefaceFor(int codePoint) =>
        SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Normal, Languages, codePoint);

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var measured = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        ushort id = measured.GetGlyph(codePoint);
        return new Glyph(typeface, id, measured.GetGlyphWidths([id])[0] / MeasureSize);
    }
}
