using System.Runtime.InteropServices;

namespace Torvik.Scripting;

/// <summary>Finds its arguments on the stack, pushes its results, and returns how many they are.</summary>
internal delegate int Invoker(LuaStack stack);

/// <summary>Host code that Lua can call. What it throws reaches the script as an error, after its name.</summary>
internal sealed record HostFunction(string name, Invoker invoke);

/// <summary>Makes C closures of host functions. They stay for as long as their state does.</summary>
internal sealed unsafe class HostFunctionConverter : ObjectConverter<HostFunction>
{
    public override void Push(LuaStack stack, HostFunction? value)
    {
        var handle = new GCHandle<Closure>(new Closure(stack.state, value!));
        stack.state.closures.Add(handle);
        lua_pushlightuserdata(stack.L, GCHandle<Closure>.ToIntPtr(handle));
        lua_pushcclosure(stack.L, &Enter, 1);
    }

    [UnmanagedCallersOnly]
    private static int Enter(nint thread)
    {
        Closure closure = GCHandle<Closure>.FromIntPtr((nint)lua_touserdata(thread, FirstUpvalueIndex)).Target;
        return closure.state.Serve(thread, closure.function);
    }

    private sealed record Closure(LuaState state, HostFunction function);
}
