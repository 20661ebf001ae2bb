namespace Torvik;

/// <summary>Bit operations on 32-bit integers, and type names, for scripts. A shift counts modulo 32.</summary>
public static class LuaUtility
{
    private static readonly string EngineClassTemplate =
        Serializer.QualifiedName(typeof(Transform)).Replace(nameof(Transform), "{0}");

    public static int And(int x, int y) => x & y;

    public static int Or(int x, int y) => x | y;

    public static int Xor(int x, int y) => x ^ y;

    public static int Not(int x) => ~x;

    /// <summary>Copies the sign bit in.</summary>
    public static int RShift(int x, int c) => x >> c;

    public static int LShift(int x, int c) => x << c;

    public static Type? GetType(object? o) => o?.GetType();

    /// <summary>Null when no member has the value.</summary>
    public static string? GetEnumName(Type enumType, int value) => Enum.GetName(enumType, value);

    /// <summary>The qualified name of an engine class, as editor-set values name their types.</summary>
    public static string GetEngineClassAQ(string? className) =>
        Misuse.Require(className, "className is null") ? string.Format(EngineClassTemplate, className) : "";
}
