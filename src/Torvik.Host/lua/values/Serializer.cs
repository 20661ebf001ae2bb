using System.Globalization;
using System.Numerics;
using Quaternion = Torvik.Engine.Quaternion;
using Vector2 = Torvik.Engine.Vector2;
using Vector3 = Torvik.Engine.Vector3;
using Vector4 = Torvik.Engine.Vector4;

namespace Torvik;

/// <summary>
/// Turns editor-set values into the text that scenes store, and back, alike in every locale. A failure is logged and
/// never thrown.
/// </summary>
public static class Serializer
{
    public const char separator = '\t';

    /// <summary>Each row stands under its type's qualified name and under its full name.</summary>
    private static readonly Dictionary<string, Function> helper = [];

    static Serializer()
    {
        AddNumber<sbyte>();
        AddNumber<byte>();
        AddNumber<short>();
        AddNumber<ushort>();
        AddNumber<int>();
        AddNumber<uint>();
        AddNumber<long>();
        AddNumber<ulong>();
        AddNumber<float>(NumberStyles.Float);
        AddNumber<double>(NumberStyles.Float);
        AddNumber<decimal>(NumberStyles.Float);
        Add<bool>(common_set, text => bool.Parse(text));
        Add<string>(common_set, text => text);
        AddComposite(2, v => new Vector2(v[0], v[1]), v => [v.x, v.y]);
        AddComposite(3, v => new Vector3(v[0], v[1], v[2]), v => [v.x, v.y, v.z]);
        AddComposite(4, v => new Vector4(v[0], v[1], v[2], v[3]), v => [v.x, v.y, v.z, v.w]);
        AddComposite(4, v => new Rect(v[0], v[1], v[2], v[3]), r => [r.x, r.y, r.width, r.height]);
        AddComposite(4, v => new Quaternion(v[0], v[1], v[2], v[3]), q => [q.x, q.y, q.z, q.w]);
        AddComposite(4, v => new Color(v[0], v[1], v[2], v[3]), c => [c.r, c.g, c.b, c.a]);
        AddComposite(6, v => new Bounds(new Vector3(v[0], v[1], v[2]), new Vector3(v[3], v[4], v[5])),
            b => [b.center.x, b.center.y, b.center.z, b.size.x, b.size.y, b.size.z]);
    }

    public delegate string SerializeDelegate(object o);

    public delegate object DeserializeDelegate(string o);

    /// <summary>"Torvik.Engine.Color, Torvik.Engine". It names no version, so stored values outlast a new build.</summary>
    public static string QualifiedName(Type t) => $"{t}, {t.Assembly.GetName().Name}";

    public static bool CanSerialize(object? o) => CanSerialize(o?.GetType());

    public static bool CanSerialize(Type? t) => t != null && helper.ContainsKey(QualifiedName(t));

    /// <summary>Null, and a value of a type that the table lacks, give "".</summary>
    public static string Serialize(object? o)
    {
        if (o == null)
            return "";

        string key = QualifiedName(o.GetType());
        if (helper.TryGetValue(key, out Function? row))
            return row.set(o);

        Log.Error($"Can not Serialize {key}");
        return "";
    }

    /// <summary>A faulty text gives null, but a type name that the table lacks gives "".</summary>
    public static object? Deserialize(string o, string key)
    {
        if (!helper.TryGetValue(key, out Function? row))
        {
            Log.Error($"Can not Deserialize {key}");
            return "";
        }

        try
        {
            return row.get(o);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error($"'{o}' is not a {key}: {failure.Message}");
            return null;
        }
    }

    /// <summary>Each element is followed by a tab.</summary>
    public static string Encode(params object[] elements) =>
        string.Concat(elements.Select(element => common_set(element) + separator));

    public static string[] Decode(string o) => o.Split(separator);

    public static string common_set(object o) => o is IFormattable number
        ? number.ToString(o is float ? "G7" : o is double ? "G15" : null, CultureInfo.InvariantCulture)
        : o.ToString() ?? "";

    private static void Add<T>(SerializeDelegate set, DeserializeDelegate get) =>
        helper[QualifiedName(typeof(T))] = helper[typeof(T).FullName!] = new Function(set, get);

    private static void AddNumber<T>(NumberStyles style = NumberStyles.Integer) where T : INumber<T> =>
        Add<T>(common_set, text => Parse<T>(text, style));

    private static void AddComposite<T>(int count, Func<float[], T> join, Func<T, object[]> split) where T : struct =>
        Add<T>(o => Encode(split((T)o)), text => Decode(text) is var fields && fields.Length >= count
            ? join(Array.ConvertAll(fields[..count], field => Parse<float>(field, NumberStyles.Float)))
            : throw new FormatException($"It needs {count} numbers, divided by tabs."));

    // .NET reads a float that is out of range as infinity.
    private static T Parse<T>(string text, NumberStyles style) where T : INumber<T>
    {
        T number = T.Parse(text, style, CultureInfo.InvariantCulture);
        return T.IsInfinity(number) && text.Any(char.IsAsciiDigit) ? throw new OverflowException("It is out of range.") : number;
    }

    public sealed record Function(SerializeDelegate set, DeserializeDelegate get);
}
