namespace Torvik.Scripting;

/// <summary>A Lua table that the host can keep. Its numbers arrive as doubles, and its strings as text.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, HandleTable.Place place) : base(state, place)
    {
    }

    /// <summary>What Lua's length operator gives.</summary>
    public int length
    {
        get
        {
            if (state.isClosed)
                return 0;

            LuaStack stack = state.stack;
            Push(stack);
            int found = (int)lua_objlen(stack.L, -1);
            lua_pop(stack.L, 1);
            return found;
        }
    }

    /// <summary>Reads and writes as a script would. An error in a metamethod is logged, and reads as null.</summary>
    public object? this[object key]
    {
        get => state.prelude.getField.Call(this, key);
        set => state.prelude.setField.Call(this, key, value);
    }

    /// <summary>Calls the function of a name with this table and the arguments. False when there is no such function.</summary>
    public bool TryCallMethod(string name, params ReadOnlySpan<object?> arguments)
    {
        if (this[name] is not LuaFunction method)
            return false;

        method.Call([this, .. arguments]);
        return true;
    }

    /// <summary>A copy of the table's own entries, in Lua's order.</summary>
    public List<(object key, object value)> Pairs()
    {
        List<(object, object)> pairs = [];
        if (state.isClosed)
            return pairs;

        LuaStack stack = state.stack;
        Push(stack);
        int table = stack.count;
        for (lua_pushnil(stack.L); lua_next(stack.L, table) != 0;)
            pairs.Add((stack.Read<object>(table + 1), stack.Pop<object>()));
        lua_pop(stack.L, 1);
        return pairs;
    }
}
