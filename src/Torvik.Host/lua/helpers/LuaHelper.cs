namespace Torvik;

/// <summary>The scripts' global table "interop".</summary>
public static class LuaHelper
{
    private static readonly OutMarker luaOut = new();

    /// <summary>Passed where a host method has an out parameter.</summary>
    public static OutMarker @out => luaOut;

    public static int version => 0x1011;

    public static System.Action action(LuaFunction function) => () => function.Call();

    /// <summary>Takes a full type name and arguments. Gives no value when they fit no constructor.</summary>
    public static int createclass(LuaStack stack) => stack.TryConstruct(TypeNamedFirst(stack), firstArgument: 2) ? 1 : 0;

    /// <summary>Takes a full type name and gives its class table, also for a class that is not registered.</summary>
    public static int getclass(LuaStack stack)
    {
        stack.Push(stack.state.GetClassTable(TypeNamedFirst(stack)));
        return 1;
    }

    /// <summary>Takes a host collection and gives the function that a "for" loop walks it with.</summary>
    public static int iter(LuaStack stack)
    {
        if (stack.TypeAt(1) != LuaType.Userdata || stack.Read<object>(1) is not IEnumerable collection)
            throw new LuaException("passed in object isn't enumerable");

        stack.PushIterator(collection.GetEnumerator());
        return 1;
    }

    /// <summary>Takes a host object and gives its text; for a byte array, a string of exactly its bytes.</summary>
    public static int tostring(LuaStack stack)
    {
        object? value = stack.TypeAt(1) > LuaType.Nil ? stack.Read<object>(1) : null;
        if (value is byte[] bytes)
            stack.PushBytes(bytes);
        else
            stack.Push(value?.ToString());
        return 1;
    }

    /// <summary>Takes an object and a class table, and gives the object, which answers as that class from now on.</summary>
    public static int @as(LuaStack stack)
    {
        stack.PushAs(1, stack.ClassAt(2) ?? throw new LuaException("No matched type of param 2"));
        return 1;
    }

    /// <summary>Takes any value and tells whether it is nil or a destroyed object.</summary>
    public static int isnull(LuaStack stack)
    {
        object? target = stack.TypeAt(1) == LuaType.Userdata ? stack.Read<object>(1) : null;
        stack.Push(stack.TypeAt(1) <= LuaType.Nil || stack.state.IsDestroyed(target) || target?.Equals(null) == true);
        return 1;
    }

    /// <summary>Takes an element type, as a class table or by its full name, and a sequence, and gives a host array.</summary>
    public static int array(LuaStack stack)
    {
        Type element = stack.TypeAt(1) == LuaType.String ? TypeNamedFirst(stack) : stack.Read<Type>(1);
        if (stack.TypeAt(2) != LuaType.Table)
            throw new LuaException($"argument 2 must be a table, not {stack.TypeNameAt(2)}");

        stack.Push(stack.Read(2, element.MakeArrayType()));
        return 1;
    }

    public static byte[] tobytes(byte[] bytes) => bytes;

    internal static void reg(LuaState state) => new LuaClass(typeof(LuaHelper), name: "interop").Register(state);

    private static Type TypeNamedFirst(LuaStack stack)
    {
        string name = stack.Read<string>(1);
        return stack.state.FindType(name) ?? throw new LuaException($"Can't find {name} to create");
    }
}
