using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Torvik.Engine;

/// <summary>Measures a string and breaks it into lines, in canvas units. It is reused from one string to the next.</summary>
internal sealed class TextLayout
{
    /// <summary>Lets a text fit into a rectangle that was given its preferred size, rounding errors included.</summary>
    private const float Slack = 0.01f;

    private const float BoldWidening = 0.03f;
    private const int BlanksInTab = 4;

    /// <summary>What an inline placeholder counts as when lines are broken: something wide, like a Chinese character.</summary>
    private const int QuadCodePoint = 0xFFFC;

    private readonly Markup markup = new();
    private readonly List<Cell> cellList = [];
    private readonly List<Line> lineList = [];

    /// <summary>One for each character of the string.</summary>
    public ReadOnlySpan<Cell> cells => CollectionsMarshal.AsSpan(cellList);

    public ReadOnlySpan<Line> lines => CollectionsMarshal.AsSpan(lineList);

    public Vector2 size { get; private set; }

    public void Arrange(string text, Font font, TextStyle style, bool isRich, float maxWidth, float lineSpacing)
    {
        markup.Reset(style);
        float plainSize = markup.style.size;
        ReadCells(text, font, isRich);

        lineList.Clear();
        size = Vector2.zero;
        float top = 0;
        for (int start = 0, end; start < cells.Length; start = end)
            top += AddLine(start, end = FindLineEnd(start, maxWidth + Slack), top, font, plainSize) * lineSpacing;
        if (text.EndsWith('\n'))
            AddLine(cells.Length, cells.Length, top, font, plainSize);
    }

    /// <summary>Drops the lines that reach below a height, but never the first.</summary>
    public void Truncate(float height)
    {
        while (lineList.Count > 1 && lineList[^1].bottom > height + Slack)
        {
            lineList.RemoveAt(lineList.Count - 1);
            size = size with { y = lineList[^1].bottom };
        }
    }

    private void ReadCells(ReadOnlySpan<char> text, Font font, bool isRich)
    {
        cellList.Clear();
        while (cellList.Count < text.Length)
        {
            int hidden = isRich ? markup.ReadTag(text, cellList.Count) : 0;
            if (markup.quad is { } quad)
            {
                cellList.Add(new Cell(QuadCodePoint, default, quad.x, markup.style, quad.y));
                hidden--;
            }
            else if (hidden == 0)
            {
                Rune.DecodeFromUtf16(text[cellList.Count..], out Rune character, out int length);
                cellList.Add(Measure(character, font, markup.style));
                hidden = length - 1;
            }

            for (; hidden > 0; hidden--)
                cellList.Add(default);
        }
    }

    private static Cell Measure(Rune character, Font font, TextStyle style)
    {
        if (character.Value == '\n')
            return new Cell('\n', default, 0, style);
        if (character.Value == '\t')
            return new Cell('\t', default, font.GetGlyph(' ').advance * BlanksInTab * style.size, style);

        bool isVariationSelector = character.Value is >= 0xFE00 and <= 0xFE0F;
        if (isVariationSelector || Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format)
            return default;

        Glyph glyph = font.GetGlyph(character.Value);
        float widening = style.fontStyle.HasFlag(FontStyle.Bold) ? BoldWidening : 0;
        return new Cell(character.Value, glyph, (glyph.advance + widening) * style.size, style);
    }

    /// <summary>The index after the last cell of the line that begins at <paramref name="start"/>.</summary>
    private int FindLineEnd(int start, float maxWidth)
    {
        ReadOnlySpan<Cell> all = cells;
        float width = 0;
        int previous = 0;
        int goodBreak = start;

        // For a word longer than the line: as late as can be, but not before closing punctuation.
        int forcedBreak = start;
        for (int i = start; i < all.Length; i++)
        {
            int codePoint = all[i].codePoint;
            if (codePoint == '\n')
                return i + 1;
            if (codePoint == 0)
                continue;

            width += all[i].advance;
            if (previous != 0 && !LineBreaks.IsBlank(codePoint))
            {
                goodBreak = LineBreaks.CanBreakBetween(previous, codePoint) ? i : goodBreak;
                forcedBreak = LineBreaks.IsClosing(codePoint) ? forcedBreak : i;
                if (width > maxWidth)
                    return goodBreak > start ? goodBreak : forcedBreak > start ? forcedBreak : i;
            }
            previous = codePoint;
        }
        return all.Length;
    }

    /// <summary>Returns the line's height.</summary>
    private float AddLine(int start, int end, float top, Font font, float plainSize)
    {
        float pen = 0, width = 0, largest = 0, tallestQuad = 0;
        foreach (ref readonly Cell cell in cells[start..end])
        {
            pen += cell.advance;
            largest = MathF.Max(largest, cell.style.size);
            tallestQuad = MathF.Max(tallestQuad, cell.quadHeight);
            if (cell.advance > 0 && !LineBreaks.IsBlank(cell.codePoint))
                width = pen;
        }

        float fontSize = largest > 0 ? largest : plainSize;
        float baseline = top + MathF.Max(font.ascent * fontSize, tallestQuad);
        float bottom = baseline + font.descent * fontSize;
        lineList.Add(new Line(start, end, width, baseline, bottom));
        size = new Vector2(MathF.Max(size.x, width), bottom);
        return bottom - top;
    }

    /// <param name="codePoint">0 for what takes no room: mark-up, control characters, the second half of a pair.</param>
    /// <param name="quadHeight">Above 0 for an inline placeholder, which stands on the baseline and is as wide as it advances.</param>
    public readonly record struct Cell(int codePoint, Glyph glyph, float advance, TextStyle style, float quadHeight = 0);

    /// <summary>Baseline and bottom are measured down from the top of the text; the width leaves out hanging blanks.</summary>
    public readonly record struct Line(int start, int end, float width, float baseline, float bottom);
}
