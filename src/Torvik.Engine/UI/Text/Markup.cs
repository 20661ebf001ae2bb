using System.Globalization;

namespace Torvik.Engine;

/// <summary>How a character looks.</summary>
internal readonly record struct TextStyle(float size, FontStyle fontStyle, Color color);

/// <summary>
/// Follows the tags of a rich text. Each kind of tag nests by itself, so tags may overlap, stay open or be closed
/// without having been opened. What is not a tag it knows is ordinary text.
/// </summary>
internal sealed class Markup
{
    private const float MaxSize = 500;
    private const float MaxQuadRatio = 20;

    /// <summary>Ordinary tags are short; anything longer is text.</summary>
    private const int MaxTagLength = 40;

    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();
    private TextStyle plain;
    private int boldDepth;
    private int italicDepth;

    /// <summary>The first '&gt;' at or after <see cref="closeSearchedFrom"/>, or -1; kept so that every tag's end is
    /// found in one pass over the text, however many "&lt;" it holds.</summary>
    private int nextClose;

    private int closeSearchedFrom;

    public TextStyle style { get; private set; }

    /// <summary>The size of the placeholder that the last tag read stands for; null when it was none.</summary>
    public Vector2? quad { get; private set; }

    public void Reset(TextStyle plainStyle)
    {
        colors.Clear();
        sizes.Clear();
        (plain, boldDepth, italicDepth) = (plainStyle, 0, 0);
        (nextClose, closeSearchedFrom, quad) = (-1, int.MaxValue, null);
        UpdateStyle();
    }

    /// <summary>
    /// Applies the tag that begins at a position of the text and returns its length, or 0 when there is none. Positions
    /// must grow from one call to the next until the next <see cref="Reset"/>.
    /// </summary>
    public int ReadTag(ReadOnlySpan<char> text, int start)
    {
        quad = null;
        if (text[start] != '<')
            return 0;

        int end = FindClose(text, start);
        if (end < 0)
            return 0;

        ReadOnlySpan<char> tag = text[(start + 1)..end];
        if (tag.StartsWith("quad "))
        {
            quad = ReadQuad(tag);
            return quad == null ? 0 : end + 1 - start;
        }

        if (end - start >= MaxTagLength || !Apply(tag))
            return 0;

        UpdateStyle();
        return end + 1 - start;
    }

    private int FindClose(ReadOnlySpan<char> text, int start)
    {
        if (closeSearchedFrom > start || (nextClose >= 0 && nextClose < start))
        {
            int found = text[start..].IndexOf('>');
            (nextClose, closeSearchedFrom) = (found < 0 ? -1 : start + found, start);
        }
        return nextClose;
    }

    /// <summary>
    /// Reads "quad name=X size=N width=R/>", with further attributes allowed, as its height N and width N·R. A tag
    /// without a size and a width is none: its text is shown as it stands.
    /// </summary>
    private static Vector2? ReadQuad(ReadOnlySpan<char> tag)
    {
        if (!tag.EndsWith("/"))
            return null;

        float size = float.NaN, width = float.NaN;
        foreach (Range part in tag[..^1].Split(' '))
        {
            ReadOnlySpan<char> attribute = tag[part];
            if (attribute.StartsWith("size="))
                size = ReadNumber(attribute[5..]);
            else if (attribute.StartsWith("width="))
                width = ReadNumber(attribute[6..]);
        }

        if (float.IsNaN(size) || float.IsNaN(width))
            return null;
        float height = Math.Min(size, MaxSize);
        return new Vector2(height * Math.Min(width, MaxQuadRatio), height);
    }

    /// <summary>A number as written in any culture; NaN when it is none or below zero. Huge numbers stay finite.</summary>
    private static float ReadNumber(ReadOnlySpan<char> value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && number >= 0
            ? Math.Min(number, float.MaxValue)
            : float.NaN;

    private bool Apply(ReadOnlySpan<char> tag)
    {
        int sign = tag.IndexOf('=');
        ReadOnlySpan<char> value = sign < 0 ? [] : tag[(sign + 1)..].Trim("\"' ");
        switch (sign < 0 ? tag : tag[..(sign + 1)])
        {
            case "b" or "/b":
                boldDepth = Math.Max(0, boldDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "i" or "/i":
                italicDepth = Math.Max(0, italicDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "color=":
                // The text's own opacity applies to coloured parts too, so that it can fade as a whole.
                colors.Push(Color.TryParse(value, out Color color) ? color with { a = color.a * plain.color.a } : style.color);
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "size=":
                sizes.Push(float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size > 0 ? size : style.size);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            default:
                return false;
        }
    }

    private void UpdateStyle() => style = new TextStyle(
        Math.Clamp(sizes.TryPeek(out float size) ? size : plain.size, 1, MaxSize),
        plain.fontStyle | (boldDepth > 0 ? FontStyle.Bold : 0) | (italicDepth > 0 ? FontStyle.Italic : 0),
        colors.TryPeek(out Color color) ? color : plain.color);
}
