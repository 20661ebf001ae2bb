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

    /// <summary>Bounds the search for a tag's end, which keeps a text full of "&lt;" from taking quadratic time.</summary>
    private const int MaxTagLength = 40;

    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();
    private TextStyle plain;
    private int boldDepth;
    private int italicDepth;

    public TextStyle style { get; private set; }

    public void Reset(TextStyle plainStyle)
    {
        colors.Clear();
        sizes.Clear();
        (plain, boldDepth, italicDepth) = (plainStyle, 0, 0);
        UpdateStyle();
    }

    /// <summary>Applies the tag that the text begins with and returns its length, or 0 when there is none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        int end = text[0] == '<' ? text[..Math.Min(text.Length, MaxTagLength)].IndexOf('>') : -1;
        if (end < 0 || !Apply(text[1..end]))
            return 0;

        UpdateStyle();
        return end + 1;
    }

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
