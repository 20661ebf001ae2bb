namespace Torvik.Scripting;

/// <summary>A Lua function that the host can keep and call.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaState state, HandleTable.Place place) : base(state, place)
    {
    }

    /// <summary>Returns the first result. An error is logged with its traceback, and gives null.</summary>
    public object? Call(params ReadOnlySpan<object?> arguments) => state.Call(this, arguments);

    /// <summary>Gives the default for nil, and after an error, which a result of another kind is too.</summary>
    internal T? Ask<T>(params ReadOnlySpan<object?> arguments) =>
        state.Call(this, arguments, Converter<T>.instance) is T result ? result : default;

    /// <exception cref="LuaException">The function has failed.</exception>
    internal T Require<T>(params ReadOnlySpan<object?> arguments) => (T)state.Call(this, arguments, throws: true)!;
}
