namespace Torvik.Tests;

/// <summary>Has the kinds of member that the game's own classes lack so far, for the scripts that test the binding.</summary>
public class Oven(int heat = 180)
{
    public const float Limit = 300.5f;
    public static string? brand = "Cloud";
    public int heat = heat;
    public long serial;
    public Color? glow;

    public static int secret { private get; set; }

    public static string Choose(int value) => "int";

    public static string Choose(double value) => "double";

    public static string Choose(string? value) => "string";

    public static string Choose(bool value) => "bool";

    public static string Choose(Component value) => "component";

    public static string Choose(Transform value) => "transform";

    public static string Choose(LuaTable value) => "table";

    public static string Choose(LuaFunction value) => "function";

    public static string Choose(int first, int second) => "two";

    public static string Join(string separator, params int[] numbers) => string.Join(separator, numbers);

    public static bool Split(ref int whole, out int half)
    {
        half = whole / 2;
        whole -= half;
        return half == whole;
    }

    public static long Next(long value) => value + 1;

    public static ulong Largest() => ulong.MaxValue;

    public static int Sum(Dictionary<string, List<int>> trays) => trays.Values.Sum(tray => tray.Sum());

    public static int Ask(Func<int, string, int> question) => question(2, "buns");

    public static object? Run(LuaFunction function, params object?[] arguments) => function.Call(arguments);

    public static string Survey(LuaTable table) =>
        $"{table.length} {table[2]} {table["kind"]} {string.Join(",", table.Pairs().Select(pair => pair.key))}";

    public static Tray Unregistered() => new();

    public static WeakReference Watch(object target) => new(target);

    public sealed class Tray : Oven
    {
        public string label = "rye";

        public KeyValuePair<string, int> First() => new(label, heat + secret);
    }
}

public static class OvenExtensions
{
    public static int Warm(this Oven oven, int degrees) => oven.heat += degrees;
}
