namespace Torvik.Scripting;

/// <summary>
/// The stack of one Lua coroutine, counted from 1. A registered static method of the form <c>int Name(LuaStack)</c>
/// finds its arguments here, pushes its results, and returns how many they are.
/// </summary>
public readonly unsafe ref struct LuaStack
{
    internal readonly nint L;

    internal LuaStack(LuaState state, nint thread)
    {
        this.state = state;
        L = thread;
    }

    public LuaState state { get; }

    public int count => lua_gettop(L);

    public LuaType TypeAt(int index) => index == 0 ? LuaType.None : lua_type(L, index);

    /// <summary>What Lua's function "type" calls a value.</summary>
    public string TypeNameAt(int index) => TypeAt(index) switch
    {
        LuaType.None => "no value",
        LuaType.LightUserdata => "userdata",
        var type => type.ToString().ToLowerInvariant(),
    };

    /// <summary>Where a table, a function or a coroutine lies in memory.</summary>
    public nint AddressAt(int index) => lua_topointer(L, index);

    /// <summary>The class whose table stands at an index, or null.</summary>
    public Type? ClassAt(int index) => TypeAt(index) == LuaType.Table ? state.classes.TypeOfTable(AddressAt(index)) : null;

    /// <exception cref="LuaException">The value is missing or of another kind.</exception>
    public T Read<T>(int index) => Require(index, Converter<T>.instance).Read(this, index);

    /// <inheritdoc cref="Read{T}"/>
    public object Read(int index, Type type) => Require(index, Converter.For(type)).ReadBoxed(this, index)!;

    public void Push<T>(T value) => Converter<T>.instance.Push(this, value);

    /// <summary>Pushes a Lua string of exactly these bytes.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes) => lua_pushlstring(L, bytes, bytes.Length);

    /// <summary>Pushes a real Lua function that returns the next element each time, and then nothing.</summary>
    public void PushIterator(System.Collections.IEnumerator elements) => Push(state.prelude.iterate.Require<object>(elements));

    /// <summary>
    /// Pushes the object that the first fitting public constructor makes of the values from an index on. False when none
    /// fits.
    /// </summary>
    public bool TryConstruct(Type type, int firstArgument)
    {
        for (int i = 1; i < firstArgument; i++)
            lua_remove(L, 1);

        foreach (Overload constructor in state.classes.Of(type).constructors)
        {
            if (constructor.CostOfArguments(this) < Cost.NoFit)
                return constructor.Invoke(this) > 0;
        }
        return false;
    }

    /// <summary>Makes a host object answer as another class from now on, and pushes it.</summary>
    /// <exception cref="LuaException">The value is no host object.</exception>
    public void PushAs(int index, Type type)
    {
        if (Userdata.At(this, index) == null)
            throw new LuaException($"argument {index} must be a host object, not {Describe(index)}");

        lua_pushvalue(L, index);
        SetClass(state.classes.Of(type));
    }

    /// <summary>Takes the top value off the stack.</summary>
    public T Pop<T>()
    {
        T value = Converter<T>.instance.Read(this, count);
        lua_pop(L, 1);
        return value;
    }

    /// <summary>The bytes of a string, valid while it is on the stack.</summary>
    internal ReadOnlySpan<byte> BytesAt(int index)
    {
        nint length;
        byte* start = lua_tolstring(L, index, &length);
        return new ReadOnlySpan<byte>(start, (int)length);
    }

    /// <summary>The host object or the boxed struct behind a userdata; null for any other value.</summary>
    internal object? HostValueAt(int index)
    {
        Userdata* userdata = Userdata.At(this, index);
        return userdata == null ? null
            : userdata->isStruct ? StructConverter.OfKind(userdata->structKind).ReadBoxed(this, index)
            : state.objects[userdata->slot];
    }

    /// <summary>Moves the top value into one of the tables of the <see cref="Registry"/>.</summary>
    internal void StoreIn(int table, int key)
    {
        lua_rawgeti(L, RegistryIndex, table);
        lua_insert(L, -2);
        lua_rawseti(L, -2, key);
        lua_pop(L, 1);
    }

    /// <summary>Gives the top value the metatable of a class.</summary>
    internal void SetClass(BoundClass bound)
    {
        bound.metatable.Push(this);
        lua_setmetatable(L, -2);
    }

    /// <summary>Names a value for an error message.</summary>
    internal string Describe(int index) => HostValueAt(index) switch
    {
        null when ClassAt(index) is { } type => $"the class {TypeNames.Short(type)}",
        null when TypeAt(index) == LuaType.Number => $"the number {Converter<string>.instance.Read(this, index)}",
        null => TypeAt(index) > LuaType.Nil ? TypeNames.WithArticle(TypeNameAt(index)) : TypeNameAt(index),
        var target when state.IsDestroyed(target) => "a destroyed object",
        var target => TypeNames.WithArticle(TypeNames.Short(target.GetType())),
    };

    private TConverter Require<TConverter>(int index, TConverter converter) where TConverter : Converter =>
        TypeAt(index) > LuaType.Nil && converter.Fits(this, index)
            ? converter
            : throw new LuaException($"argument {index} must be {converter.description}, not {Describe(index)}");
}
