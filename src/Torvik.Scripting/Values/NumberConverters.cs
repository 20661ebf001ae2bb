/*
 * Carries booleans, numbers and enumeration members between the Lua stack and .NET. CostOf rates
 * how well a stack value suits the type, a lower cost being a better fit; Read then converts the
 * value, and Push sends one to Lua. The range check belongs to CostOf, because reading a number
 * clamps it instead of failing. EnumConverter hands its work to the converter of TNumber, and
 * 64-bit integers travel as WideInteger once a double cannot hold them exactly.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

internal sealed class BooleanConverter : Converter<bool>
{
    public override string description => "a boolean";

    public override int CostOf(LuaStack stack, int index, LuaType type) => Cost.When(type == LuaType.Boolean);

    public override bool Read(LuaStack stack, int index) => lua_toboolean(stack.L, index) != 0;

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.L, value ? 1 : 0);
}

internal sealed class RealConverter<T> : Converter<T> where T : INumber<T>
{
    public override string description => "a number";

    public override int CostOf(LuaStack stack, int index, LuaType type) =>
        Cost.When(type == LuaType.Number, typeof(T) == typeof(double) ? Cost.Real : Cost.Real + Cost.Close);

    public override T Read(LuaStack stack, int index) => T.CreateSaturating(lua_tonumber(stack.L, index));

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.L, double.CreateTruncating(value));
}

/// <summary>
/// Cuts a fraction off, as Lua's own functions do, but refuses what is out of range. A 64-bit integer that a Lua number
/// cannot hold goes to Lua as a <see cref="WideInteger"/>, and can come from Lua as one or as a string of digits.
/// </summary>
internal sealed class IntegerConverter<T> : Converter<T> where T : IBinaryInteger<T>, IMinMaxValue<T>
{
    /// <summary>
    /// From 2^53 on, neighbouring doubles lie 2 or more apart, so 2^53 + 1 would arrive as 2^53.
    /// </summary>
    private const double FirstInexact = 1L << 53;

    public override string description => isWide || typeof(T) == typeof(int)
        ? $"a {8 * Unsafe.SizeOf<T>()}-bit integer"
        : $"an integer from {lowest} to {beyond - 1}";

    private static bool isWide => Unsafe.SizeOf<T>() == sizeof(long);

    private static double lowest => double.CreateTruncating(T.MinValue);

    /// <summary>
    /// Exclusive, because a fraction is cut: a byte takes 255.9 as 255 but refuses 256. For long,
    /// MaxValue already rounds up to 2^63 and adding 1 changes nothing, so the bound still holds.
    /// </summary>
    private static double beyond => double.CreateTruncating(T.MaxValue) + 1;

    public override int CostOf(LuaStack stack, int index, LuaType type)
    {
        if (type != LuaType.Number)
            return Cost.When(isWide && TryReadWide(stack, index, out _), type == LuaType.String ? Cost.Conversion : Cost.Exact);

        double number = lua_tonumber(stack.L, index);
        int cost = !double.IsInteger(number) ? Cost.Conversion : typeof(T) == typeof(int) ? Cost.Exact : Cost.Close;
        return Cost.When(number >= lowest && number < beyond, cost);
    }

    public override T Read(LuaStack stack, int index) =>
        isWide && TryReadWide(stack, index, out T wide) ? wide : T.CreateSaturating(lua_tonumber(stack.L, index));

    public override void Push(LuaStack stack, T value)
    {
        double number = double.CreateTruncating(value);
        // Compared after rounding, so 2^53 + 1, which rounds to 2^53, still goes the wide way.
        if (Math.Abs(number) < FirstInexact)
            lua_pushnumber(stack.L, number);
        else
            stack.Push(new WideInteger(Int128.CreateTruncating(value)));
    }

    private static bool TryReadWide(LuaStack stack, int index, out T value)
    {
        if (stack.TypeAt(index) == LuaType.String)
            return T.TryParse(stack.BytesAt(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value!);

        Int128? wide = (stack.HostValueAt(index) as WideInteger?)?.value;
        value = T.CreateSaturating(wide ?? 0);
        // A missing value is null, which equals no number, and a clamped one differs from its
        // source: for ulong, -1 becomes 0, 0 is not -1, and the read fails.
        return Int128.CreateTruncating(value) == wide;
    }
}

/// <summary>Members of enumerations are plain numbers in Lua.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T> where T : struct, Enum where TNumber : struct
{
    private readonly bool isFlags = typeof(T).IsDefined(typeof(FlagsAttribute));

    /// <summary>
    /// The cost is checked first, so Read runs just on what TNumber's converter accepts. Flags skip
    /// IsDefined because a combination such as 1 | 2 need not have a name of its own.
    /// </summary>
    public override int CostOf(LuaStack stack, int index, LuaType type) => Cost.When(
        Converter<TNumber>.instance.CostOf(stack, index, type) <= Cost.Close && (isFlags || Enum.IsDefined(Read(stack, index))),
        Cost.Close);

    /// <summary>
    /// BitCast throws when the sizes differ, so TNumber must be as wide as the enumeration's
    /// underlying type.
    /// </summary>
    public override T Read(LuaStack stack, int index) =>
        Unsafe.BitCast<TNumber, T>(Converter<TNumber>.instance.Read(stack, index));

    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}
