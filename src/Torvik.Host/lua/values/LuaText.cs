using System.Globalization;

namespace Torvik;

/// <summary>A value that came from Lua, as text the way Lua's own tostring writes it.</summary>
internal static class LuaText
{
    // Lua writes numbers with 14 significant digits, as the binding does when it reads one as a string.
    public static string Of(object? value) => value switch
    {
        null => "nil",
        double.NaN => "nan",
        double.PositiveInfinity => "inf",
        double.NegativeInfinity => "-inf",
        double number => number.ToString("g14", CultureInfo.InvariantCulture),
        bool truth => truth ? "true" : "false",
        _ => value.ToString() ?? "",
    };
}
