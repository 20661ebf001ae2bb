namespace Torvik.Engine;

/// <summary>Turns laid-out text into quads whose texels fall on the screen's pixels one to one.</summary>
/// <param name="scale">The pixels in one canvas unit.</param>
internal readonly struct TextMesher(Mesh mesh, float scale)
{
    /// <summary>Below this size in pixels, Latin letters on whole pixels would look unevenly spaced.</summary>
    private const float FinePlacementLimit = 32;

    private const float FineSteps = 4;

    public void Add(TextLayout layout, Rect area, Alignment alignment)
    {
        float top = area.yMax - (area.height - layout.size.y) * alignment.ShareBefore(1);
        foreach (ref readonly TextLayout.Line line in layout.lines)
        {
            var pen = new Vector2(area.x + (area.width - line.width) * alignment.ShareBefore(0), top - line.baseline);
            foreach (ref readonly TextLayout.Cell cell in layout.cells[line.start..line.end])
            {
                AddCell(cell, pen);
                pen.x += cell.advance;
            }
        }
    }

    private void AddCell(in TextLayout.Cell cell, Vector2 pen)
    {
        if (cell.quadHeight > 0)
        {
            // Only a place for something else to be drawn at.
            mesh.AddQuad(new Rect(pen, new Vector2(cell.advance, cell.quadHeight)), default, cell.style.color with { a = 0 });
            return;
        }

        if (cell.glyph.typeface == null)
        {
            mesh.AddQuad(new Rect(pen, Vector2.zero), default, cell.style.color);
            return;
        }

        float pixelSize = cell.style.size * scale;
        float steps = pixelSize < FinePlacementLimit && !LineBreaks.IsWide(cell.codePoint) ? FineSteps : 1;
        float x = MathF.Round(pen.x * scale * steps) / steps;
        var origin = new Vector2(MathF.Floor(x), MathF.Round(pen.y * scale));

        // Sizes come in quarter pixels, or resizing the window would draw every glyph anew for each pixel it moves.
        float drawnSize = MathF.Min(MathF.Round(pixelSize * 4) / 4, GlyphAtlas.MaxGlyphSize);
        float stretch = MathF.Max(pixelSize / GlyphAtlas.MaxGlyphSize, 1);
        GlyphAtlas.Entry entry = GlyphAtlas.shared.Get(cell.glyph, drawnSize, cell.style.fontStyle, x - origin.x);
        var area = new Rect((origin + entry.offset * stretch) / scale, entry.texels.size * stretch / scale);
        mesh.AddQuad(area, entry.texels, cell.style.color);
    }
}
