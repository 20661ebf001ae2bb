using System.Buffers;

namespace Torvik.Engine;

/// <summary>Where a line may end: between Latin words, and between any Chinese characters but next to punctuation.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> Closing =
        SearchValues.Create("!%),.:;?]}’”…‥、。〉》」』】〕〗！％），．：；？］｝～·・ー");

    private static readonly SearchValues<char> Opening = SearchValues.Create("([{‘“〈《「『【〔〖（［｛");

    public static bool CanBreakBetween(int before, int after) =>
        !IsBlank(after) && !IsClosing(after) && !IsIn(Opening, before)
        && (IsBlank(before) || IsWide(before) || IsWide(after) || (before == '-' && !IsDigit(after)));

    /// <summary>Blanks may hang over the end of a line. The ideographic space does not: it stands in for a character.</summary>
    public static bool IsBlank(int codePoint) => codePoint is ' ' or '\t';

    public static bool IsClosing(int codePoint) => IsIn(Closing, codePoint);

    /// <summary>Chinese, Japanese and Korean characters and emoji.</summary>
    public static bool IsWide(int codePoint) => codePoint >= 0x2E80;

    private static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

    private static bool IsIn(SearchValues<char> set, int codePoint) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
