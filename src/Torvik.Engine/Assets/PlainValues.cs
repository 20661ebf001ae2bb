/*
 * Turns a YAML node into a value that refers to nothing else: text, a boolean, a number, a vector,
 * a rectangle, edges, a colour or an enum member. CanRead tells whether a type is covered; Read
 * then uses the enum reader or the table, so CanRead has to be asked first. The list forms build
 * on the float reader, and a node that does not fit ends in a ContentException naming the expected
 * form.
 */
using System.Globalization;
using System.Numerics;

namespace Torvik.Engine;

/// <summary>How content writes the values that refer to nothing else.</summary>
internal static class PlainValues
{
    /// <summary>
    /// A type added here also passes CanRead, by which ContentSchema opens public fields of that
    /// type to content.
    /// </summary>
    private static readonly Dictionary<Type, Func<YamlNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.text,
        [typeof(bool)] = node => bool.TryParse(node.text, out bool value) ? value : throw Expected(node, "true or false"),
        [typeof(int)] = node => ReadNumber<int>(node, NumberStyles.Integer, "a whole number"),
        [typeof(long)] = node => ReadNumber<long>(node, NumberStyles.Integer, "a whole number"),
        [typeof(float)] = node => ReadFloat(node),
        [typeof(double)] = node => ReadNumber<double>(node, NumberStyles.Float, "a number"),
        [typeof(Vector2)] = node => ReadFloats(node, "[x, y]", 2, v => new Vector2(v[0], v[1])),
        [typeof(Vector3)] = node => ReadFloats(node, "[x, y, z]", 3, v => new Vector3(v[0], v[1], v[2])),
        [typeof(Rect)] = node => ReadFloats(node, "[x, y, width, height]", 4, v => new Rect(v[0], v[1], v[2], v[3])),
        [typeof(Edges)] = node => ReadFloats(node, "[left, top, right, bottom]", 4, v => new Edges(v[0], v[1], v[2], v[3])),
        [typeof(Color)] = ReadColor,
    };

    public static bool CanRead(Type type) => type.IsEnum || Readers.ContainsKey(type);

    public static object Read(YamlNode node, Type type) => type.IsEnum ? ReadEnum(node, type) : Readers[type](node);

    private static float ReadFloat(YamlNode node) => ReadNumber<float>(node, NumberStyles.Float, "a number");

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. IsFinite refuses "NaN" and
    /// "Infinity", which parse as floats; for whole numbers it always holds, and there an overflow
    /// already fails in TryParse.
    /// </summary>
    private static T ReadNumber<T>(YamlNode node, NumberStyles style, string form) where T : struct, INumber<T> =>
        T.TryParse(node.text, style, CultureInfo.InvariantCulture, out T value) && T.IsFinite(value)
            ? value
            : throw Expected(node, form);

    /// <summary>
    /// The count is checked before create indexes the array. A bad element is reported at its own
    /// node, as "a number".
    /// </summary>
    private static object ReadFloats(YamlNode node, string form, int count, Func<float[], object> create) =>
        node.isList && node.items.Count == count ? create([.. node.items.Select(ReadFloat)]) : throw Expected(node, form);

    private static object ReadColor(YamlNode node)
    {
        const string Form = "a colour (\"#RRGGBB\" in quotes, a name, or [r, g, b, a])";
        if (node.isScalar && Color.TryParse(node.text, out Color color))
            return color;
        // A scalar that is no colour also ends here and fails the list test, so its error shows
        // all the forms.
        return ReadFloats(node, Form, 4, v => new Color(v[0], v[1], v[2], v[3]));
    }

    /// <summary>
    /// TryParse accepts any number that fits, so IsDefined is needed: with members 0 to 2, "1"
    /// passes and "7" is refused.
    /// </summary>
    private static object ReadEnum(YamlNode node, Type type) =>
        Enum.TryParse(type, node.text, out object? value) && Enum.IsDefined(type, value)
            ? value
            : throw Expected(node, $"one of {string.Join(", ", Enum.GetNames(type))}");

    private static ContentException Expected(YamlNode node, string form) =>
        node.Error(node.isScalar ? $"{form} is expected here, not '{node.text}'" : $"{form} is expected here");
}
