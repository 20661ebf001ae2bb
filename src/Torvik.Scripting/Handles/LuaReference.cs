namespace Torvik.Scripting;

/// <summary>
/// The host's hold on a Lua value. A value has one handle at a time, so handles compare by reference. When the handle
/// has been collected, <see cref="LuaState.ReleaseDropped"/> lets go of the value.
/// </summary>
public class LuaReference
{
    internal LuaReference(LuaState state, HandleTable.Place place) => (this.state, this.place) = (state, place);

    ~LuaReference() => state.handles.Drop(place);

    public LuaState state { get; }

    internal HandleTable.Place place { get; }

    public override string ToString() => $"{place.type.ToString().ToLowerInvariant()}: 0x{place.address:x8}";

    /// <summary>The value of another state, such as one that has been closed, is pushed as nil.</summary>
    internal void Push(LuaStack stack)
    {
        if (stack.state == state)
            lua_rawgeti(stack.L, RegistryIndex, place.key);
        else
            lua_pushnil(stack.L);

        // Otherwise the value could be released in the midst of this.
        GC.KeepAlive(this);
    }
}
