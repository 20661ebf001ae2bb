/*
 * Compiles the embedded Lua source for a new state, calls it with the host functions that scripts
 * need, and keeps the functions it hands back. LuaState reaches Lua globals by calling two of
 * those. The static methods run the other way, called through LuaState.Serve: each reads its
 * argument from slot 1 and returns how many values it has pushed.
 */
using System.Collections;

namespace Torvik.Scripting;

/// <summary>Runs Prelude.lua in a new state, and keeps the functions that it offers to the host.</summary>
internal sealed class Prelude
{
    /// <summary>
    /// The state's object table must exist before this runs, because its Collect is bound here.
    /// Functions are looked up by property name, so renaming a property without its key in the Lua
    /// source throws KeyNotFoundException.
    /// </summary>
    public Prelude(LuaState state, Action<string> print, Action<string> logError)
    {
        using var source = new MemoryStream();
        typeof(Prelude).Assembly.GetManifestResourceStream("Prelude.lua")!.CopyTo(source);
        // A chunk takes its arguments by position, so their order must match the Lua source. Serve
        // puts the names before error messages.
        LuaTable offered = state.Compile(source.ToArray(), "=[host]").Require<LuaTable>(
            new HostFunction("print", stack => Write(stack, print)),
            new HostFunction("__gc", stack => Write(stack, logError)),
            new HostFunction("require", LoadChunk),
            new HostFunction("Lua", _ => 0), // Every host call checks the native stack; this one does nothing else.
            new HostFunction("iterator", NextElement),
            new HostFunction("__gc", state.objects.Collect));

        // Reading a key of a table needs one of these very functions.
        var functions = offered.Pairs().ToDictionary(pair => (string)pair.key, pair => (LuaFunction)pair.value);
        (getField, setField) = (functions[nameof(getField)], functions[nameof(setField)]);
        (getGlobal, setGlobal) = (functions[nameof(getGlobal)], functions[nameof(setGlobal)]);
        (newClass, newMetatable) = (functions[nameof(newClass)], functions[nameof(newMetatable)]);
        (addMethod, addProperty) = (functions[nameof(addMethod)], functions[nameof(addProperty)]);
        (addIndexer, iterate) = (functions[nameof(addIndexer)], functions[nameof(iterate)]);
    }

    public LuaFunction getField { get; }

    public LuaFunction setField { get; }

    public LuaFunction getGlobal { get; }

    public LuaFunction setGlobal { get; }

    public LuaFunction newClass { get; }

    public LuaFunction newMetatable { get; }

    public LuaFunction addMethod { get; }

    public LuaFunction addProperty { get; }

    public LuaFunction addIndexer { get; }

    public LuaFunction iterate { get; }

    private static int Write(LuaStack stack, Action<string> write)
    {
        write(stack.Read<string>(1));
        return 0;
    }

    /// <summary>
    /// Without a loader or a chunk it pushes nothing, so Lua gets only the success flag that Serve
    /// adds.
    /// </summary>
    private static int LoadChunk(LuaStack stack)
    {
        if (stack.state.chunkLoader?.Invoke(stack.Read<string>(1)) is not { } code)
            return 0;

        stack.PushBytes(code);
        return 1;
    }

    /// <summary>
    /// Zero results mark the end, while a null element still counts as one.
    /// </summary>
    private static int NextElement(LuaStack stack)
    {
        var elements = stack.Read<IEnumerator>(1);
        if (!elements.MoveNext())
        {
            (elements as IDisposable)?.Dispose();
            return 0;
        }

        stack.Push(elements.Current);
        return 1;
    }
}
