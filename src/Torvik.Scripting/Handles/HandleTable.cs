using System.Collections.Concurrent;

namespace Torvik.Scripting;

/// <summary>Keeps the Lua values alive that the host has handles to, each under a key of the registry.</summary>
internal sealed class HandleTable
{
    private readonly Dictionary<nint, (int key, WeakReference<LuaReference> handle)> byAddress = [];
    private readonly ConcurrentQueue<Place> dropped = new();
    private readonly Stack<int> freeKeys = new();
    private int nextKey = Registry.FirstHandle;

    public int count => nextKey - Registry.FirstHandle - freeKeys.Count;

    public LuaReference HandleAt(LuaStack stack, int index)
    {
        nint address = stack.AddressAt(index);
        if (byAddress.TryGetValue(address, out var known) && known.handle.TryGetTarget(out LuaReference? existing))
            return existing;

        var place = new Place(freeKeys.Count > 0 ? freeKeys.Pop() : nextKey++, stack.TypeAt(index), address);
        lua_pushvalue(stack.L, index);
        lua_rawseti(stack.L, RegistryIndex, place.key);

        LuaReference handle = place.type switch
        {
            LuaType.Table => new LuaTable(stack.state, place),
            LuaType.Function => new LuaFunction(stack.state, place),
            _ => new LuaReference(stack.state, place),
        };
        byAddress[address] = (place.key, new WeakReference<LuaReference>(handle));
        return handle;
    }

    /// <summary>The handle of a function that becomes a delegate. "__LuaDelegate" lists it until it is released.</summary>
    public LuaReference CallbackAt(LuaStack stack, int index)
    {
        LuaReference handle = HandleAt(stack, index);
        handle.Push(stack);
        stack.StoreIn(Registry.Callbacks, handle.place.key);
        return handle;
    }

    /// <summary>Called on the finaliser thread, which must not touch Lua.</summary>
    public void Drop(Place place) => dropped.Enqueue(place);

    public void ReleaseDropped(LuaStack stack)
    {
        while (dropped.TryDequeue(out Place place))
        {
            // The value may have got a new handle since.
            if (byAddress.TryGetValue(place.address, out var known) && known.key == place.key)
                byAddress.Remove(place.address);

            lua_pushnil(stack.L);
            lua_rawseti(stack.L, RegistryIndex, place.key);
            if (place.type == LuaType.Function)
            {
                lua_pushnil(stack.L);
                stack.StoreIn(Registry.Callbacks, place.key);
            }
            freeKeys.Push(place.key);
        }
    }

    public readonly record struct Place(int key, LuaType type, nint address);
}
