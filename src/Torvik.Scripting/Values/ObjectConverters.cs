/*
 * Passes host objects, class tables, Lua tables and functions, and values of unknown type between
 * .NET and the Lua stack. ObjectConverter covers reference types, and PushAny sends a value on by
 * its runtime type: null, Lua handles, values with a converter of their own, and host objects for
 * the rest. Reading goes through HostValueAt for host objects and through the state's handles for
 * what belongs to Lua.
 */
namespace Torvik.Scripting;

/// <summary>Host objects are userdata in Lua.</summary>
internal class ObjectConverter<T> : Converter<T?> where T : class
{
    /// <summary>The further a parameter's class is from <see cref="object"/>, the better it suits what fits it.</summary>
    private readonly int cost = Math.Max(Cost.Exact, Cost.Any - TypeNames.Lineage(typeof(T)).Count());

    /// <summary>
    /// A Remains passes the first test whatever T is, so a destroyed object can be reported as
    /// Destroyed rather than as a misfit.
    /// </summary>
    public override int CostOf(LuaStack stack, int index, LuaType type) =>
        stack.HostValueAt(index) is not ((T or Remains) and var target) ? Cost.NoFit
        : stack.state.IsDestroyed(target) ? Cost.Destroyed
        : cost;

    public override T? Read(LuaStack stack, int index) => stack.HostValueAt(index) as T;

    /// <summary>
    /// Behind an interface, a struct or string is pushed by its runtime type: the number 5 held as
    /// IComparable arrives as a Lua number, not as a host object.
    /// </summary>
    public override void Push(LuaStack stack, T? value)
    {
        if (value == null)
            lua_pushnil(stack.L);
        else if (typeof(T).IsInterface && value is ValueType or string)
            stack.Push<object>(value);
        else
            stack.state.objects.Push(stack, value);
    }
}

/// <summary>Where any value will do, each crosses as its own kind. Numbers arrive as doubles.</summary>
internal sealed class AnyConverter : Converter<object?>
{
    public override string description => "a value";

    public override int CostOf(LuaStack stack, int index, LuaType type) => Cost.When(type != LuaType.None, Cost.Any);

    public override object? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.None or LuaType.Nil => null,
        LuaType.Boolean => lua_toboolean(stack.L, index) != 0,
        LuaType.Number => lua_tonumber(stack.L, index),
        LuaType.String => Converter<string>.instance.Read(stack, index),
        _ => stack.HostValueAt(index) ?? stack.state.handles.HandleAt(stack, index),
    };

    public override void Push(LuaStack stack, object? value) => PushAny(stack, value);

    /// <summary>
    /// Null must go first, since GetType needs an object, and a handle must come before the last
    /// branch, which would push it as a host object.
    /// </summary>
    public static void PushAny(LuaStack stack, object? value)
    {
        if (value == null)
            lua_pushnil(stack.L);
        else if (value is LuaReference handle)
            handle.Push(stack);
        else if (value is ValueType or string or HostFunction)
            For(value.GetType()).PushBoxed(stack, value);
        else
            stack.state.objects.Push(stack, value);
    }
}

/// <summary>Scripts name a type by its class table.</summary>
internal sealed class TypeConverter : ObjectConverter<Type>
{
    public override string description => "a class";

    /// <summary>
    /// Read decides, so whatever fits here also reads as a class.
    /// </summary>
    public override int CostOf(LuaStack stack, int index, LuaType type) => Cost.When(Read(stack, index) != null);

    public override Type? Read(LuaStack stack, int index) => stack.ClassAt(index) ?? base.Read(stack, index);
}

internal sealed class HandleConverter<T> : Converter<T?> where T : LuaReference
{
    private static LuaType wanted => typeof(T) == typeof(LuaFunction) ? LuaType.Function : LuaType.Table;

    public override string description => wanted == LuaType.Function ? "a function" : "a table";

    public override int CostOf(LuaStack stack, int index, LuaType type) => Cost.When(type == wanted);

    /// <summary>
    /// The type is checked before the cast, so nil or a mismatch gives null instead of an
    /// exception.
    /// </summary>
    public override T? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == wanted ? (T)stack.state.handles.HandleAt(stack, index) : null;

    public override void Push(LuaStack stack, T? value) => stack.Push<object?>(value);
}
