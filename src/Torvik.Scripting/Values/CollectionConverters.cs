/*
 * Copies Lua tables into host lists and dictionaries when a parameter or result wants one. CostOf
 * walks the table first, without changing it, to see whether each entry fits; Read then walks it
 * again and converts, relying on that check. Values that are not tables go to the base converter.
 * Both walks push onto the Lua stack, so the index must be positive to keep naming the table.
 */
namespace Torvik.Scripting;

/// <summary>Where an array or a list is wanted, a Lua sequence is taken too, and copied.</summary>
internal class ListConverter<T, TElement> : ObjectConverter<T> where T : class
{
    public override string description => $"a list in which each is {element.description}";

    private static Converter<TElement> element => Converter<TElement>.instance;

    public override int CostOf(LuaStack stack, int index, LuaType type)
    {
        if (type != LuaType.Table)
            return base.CostOf(stack, index, type);

        bool fits = true;
        // An empty table fits any element type. A nil inside the length is refused, even where the
        // element type accepts null.
        for (int i = (int)lua_objlen(stack.L, index); fits && i > 0; i--)
        {
            lua_rawgeti(stack.L, index, i);
            fits = stack.TypeAt(-1) != LuaType.Nil && element.Fits(stack, stack.count);
            lua_pop(stack.L, 1);
        }
        return Cost.When(fits, Cost.Conversion);
    }

    public override T? Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return base.Read(stack, index);

        // Only the sequence is copied: {10, 20, x = 5} has length 2, so Lua slots 1 and 2 fill
        // elements 0 and 1, and x is ignored.
        var elements = new TElement[lua_objlen(stack.L, index)];
        for (int i = 0; i < elements.Length; i++)
        {
            lua_rawgeti(stack.L, index, i + 1);
            elements[i] = stack.Pop<TElement>();
        }
        return typeof(T).IsArray ? elements as T : new List<TElement>(elements) as T;
    }
}

/// <summary>Where a dictionary is wanted, a Lua table is taken too, and copied.</summary>
internal sealed class DictionaryConverter<T, TKey, TValue> : ObjectConverter<T> where T : class where TKey : notnull
{
    public override string description => $"a table from {key.description} to {value.description}";

    private static Converter<TKey> key => Converter<TKey>.instance;

    private static Converter<TValue> value => Converter<TValue>.instance;

    public override int CostOf(LuaStack stack, int index, LuaType type)
    {
        if (type != LuaType.Table)
            return base.CostOf(stack, index, type);

        int top = stack.count;
        bool fits = true;
        for (lua_pushnil(stack.L); fits && lua_next(stack.L, index) != 0; lua_pop(stack.L, 1))
            fits = key.Fits(stack, top + 1) && value.Fits(stack, top + 2);
        // After a misfit the loop has popped the value but not its key, which this removes.
        lua_settop(stack.L, top);
        return Cost.When(fits, Cost.Conversion);
    }

    public override T? Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return base.Read(stack, index);

        int top = stack.count;
        // Popping the value leaves the key on top, where lua_next needs it to go on. Lua keys that
        // convert to equal host keys overwrite one another.
        Dictionary<TKey, TValue> entries = [];
        for (lua_pushnil(stack.L); lua_next(stack.L, index) != 0;)
            entries[key.Read(stack, top + 1)] = stack.Pop<TValue>();
        return entries as T;
    }
}
