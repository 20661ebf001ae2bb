using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

[assembly: DisableRuntimeMarshalling]

namespace Torvik.Scripting;

/// <summary>
/// The part of LuaJIT's C interface that is in use. A Lua error must never unwind through a managed frame, so nothing
/// is here that runs a metamethod or raises, except behind <see cref="lua_pcall"/>.
/// </summary>
internal static unsafe partial class LuaApi
{
    public const int RegistryIndex = -10000;
    public const int FirstUpvalueIndex = -10003;

    /// <summary>The free stack slots that a host function can count on.</summary>
    public const int GuaranteedSlots = 20;

    private const string Library = "libluajit-5.1.so.2";

    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint L);

    [LibraryImport(Library)]
    public static partial void lua_close(nint L);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int luaL_loadbuffer(nint L, ReadOnlySpan<byte> code, nint length, string name);

    [LibraryImport(Library)]
    public static partial int lua_pcall(nint L, int argumentCount, int resultCount, int handlerIndex);

    // These may run the collector, and so call back into the host.

    [LibraryImport(Library)]
    public static partial void* lua_newuserdata(nint L, nint size);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint L, ReadOnlySpan<byte> bytes, nint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint L, delegate* unmanaged<nint, int> function, int upvalueCount);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint L, int arraySize, int hashSize);

    // These never call back, which makes them several times cheaper.

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint L);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_checkstack(nint L, int slots);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_insert(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_remove(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_type(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint L, int index);

    /// <summary>For strings only: it would turn a number into one in its place.</summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial byte* lua_tolstring(nint L, int index, nint* length);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_objlen(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint L);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint L, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint L, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushlightuserdata(nint L, nint pointer);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint L, int tableIndex, int key);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawseti(nint L, int tableIndex, int key);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_next(nint L, int tableIndex);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_setmetatable(nint L, int index);

    public static void lua_pop(nint L, int count) => lua_settop(L, -count - 1);
}
