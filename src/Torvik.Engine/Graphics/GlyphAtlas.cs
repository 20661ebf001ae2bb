using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// The one texture that holds every glyph in use, in white and at the size it has on the screen. It grows downwards,
/// which leaves its texel positions valid, and starts afresh when glyphs of past sizes have piled up.
/// </summary>
internal sealed class GlyphAtlas : Texture
{
    /// <summary>Larger text is drawn at this size and stretched.</summary>
    public const float MaxGlyphSize = 256;

    private const int Width = 1024;
    private const int MinHeight = 256;
    private const int MaxHeight = 8192;
    private const int Margin = 1;

    private readonly Dictionary<Key, Entry> entries = [];
    private readonly SKFont font = new() { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };
    private readonly SKPaint white = CreateWhitePaint();
    private SKSurface surface = CreateSurface(MinHeight);
    private SKPointI cursor;
    private int usedHeight;
    private int heightBudget = Width;

    public static GlyphAtlas shared { get; } = new() { name = "Glyphs" };

    public override int width => Width;

    public override int height => surface.Canvas.DeviceClipBounds.Height;

    public bool isOverBudget => usedHeight > heightBudget;

    /// <summary>Empties the atlas and lets the texts fill it again with what they need now.</summary>
    public void Renew(Action refill)
    {
        DropSnapshot();
        surface.Dispose();
        surface = CreateSurface(MinHeight);
        entries.Clear();
        (cursor, usedHeight) = (default, 0);
        refill();
        heightBudget = Math.Clamp(usedHeight * 2, Width, Math.Max(usedHeight, MaxHeight - (int)MaxGlyphSize * 2));
    }

    /// <param name="size">In pixels.</param>
    /// <param name="shift">How far right of a whole pixel the glyph stands, from 0 up to 1.</param>
    public Entry Get(Glyph glyph, float size, FontStyle style, float shift)
    {
        var key = new Key(glyph.typeface, glyph.id, size, style, shift);
        if (!entries.TryGetValue(key, out Entry entry))
            entries[key] = entry = Draw(key);
        return entry;
    }

    private protected override SKImage Snapshot() => surface.Snapshot();

    private static SKSurface CreateSurface(int height) => SKSurface.Create(Texture2D.Format(Width, height));

    // Skia thickens glyphs of a light colour, and these are tinted dark as often as not. It leaves a pattern's alone.
    private static SKPaint CreateWhitePaint()
    {
        using var texel = new SKBitmap(Texture2D.Format(1, 1));
        texel.Erase(SKColors.White);
        return new SKPaint { Shader = texel.ToShader() };
    }

    private Entry Draw(Key key)
    {
        font.Typeface = key.typeface;
        font.Size = key.size;
        font.Embolden = key.style.HasFlag(FontStyle.Bold);
        font.SkewX = key.style.HasFlag(FontStyle.Italic) ? -0.22f : 0;

        Span<SKRect> ink = [default];
        font.GetGlyphWidths([key.id], [], ink);
        SKRectI box = SKRectI.Inflate(SKRectI.Ceiling(ink[0], outwards: true), Margin + 1, Margin);
        if (ink[0].IsEmpty || !TryReserve(box.Size, out SKPointI corner))
            return default;

        using var builder = new SKTextBlobBuilder();
        builder.AddRun([key.id], font);
        using SKTextBlob blob = builder.Build()!;
        surface.Canvas.DrawText(blob, corner.X - box.Left + key.shift, corner.Y - box.Top, white);
        return new Entry(new Rect(corner.X, corner.Y, box.Width, box.Height), new Vector2(box.Left, -box.Bottom));
    }

    /// <summary>Finds room in the last row, or begins a new one.</summary>
    private bool TryReserve(SKSizeI size, out SKPointI corner)
    {
        corner = cursor.X + size.Width <= Width ? cursor : new SKPointI(0, usedHeight);
        int bottom = corner.Y + size.Height;
        if (size.Width > Width || bottom > MaxHeight)
            return false;

        DropSnapshot();
        while (bottom > height)
            Grow();
        cursor = new SKPointI(corner.X + size.Width, corner.Y);
        usedHeight = Math.Max(usedHeight, bottom);
        return true;
    }

    private void Grow()
    {
        using SKSurface old = surface;
        surface = CreateSurface(height * 2);
        surface.Canvas.DrawSurface(old, 0, 0);
    }

    /// <param name="offset">From the pen to the lower left corner, in pixels with y up.</param>
    public readonly record struct Entry(Rect texels, Vector2 offset);

    private readonly record struct Key(SKTypeface typeface, ushort id, float size, FontStyle style, float shift);
}
