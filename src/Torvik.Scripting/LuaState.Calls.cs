namespace Torvik.Scripting;

// The two crossings. The host enters Lua only through a protected call, and a host function never raises: it returns
// a success flag, and the prelude's wrapper raises.
public sealed partial class LuaState
{
    /// <summary>
    /// The bytes of the native stack that nested calls may take. LuaJIT limits only its own stack, and running out of
    /// the native one would end the process.
    /// </summary>
    private const nuint StackAllowance = 512 * 1024;

    private nint running;
    private nuint stackFloor;

    /// <summary>How many of the host's calls into Lua are in progress.</summary>
    private int callDepth;

    /// <summary>
    /// The depth at which the allowance ran out, until that recursion has unwound; else 0. Errors do not pass through
    /// the host, so a recursion that branches ends only because every host call is refused meanwhile.
    /// </summary>
    private int overflowDepth;

    /// <summary>Calls a Lua function and returns its first result; null after an error.</summary>
    /// <param name="result">Reads the result; null takes it as it comes.</param>
    /// <param name="throws">Whether an error is thrown rather than reported.</param>
    internal object? Call(LuaFunction function, ReadOnlySpan<object?> arguments, Converter? result = null, bool throws = false)
    {
        if (isClosed && !throws)
            return null;

        LuaStack caller = stack;
        int top = caller.count;
        callDepth++;
        try
        {
            bool succeeded = Run(caller, function, arguments);
            if (succeeded && lua_type(caller.L, -1) == LuaType.Nil)
                return null;

            result ??= Converter<object>.instance;
            if (succeeded && result.Fits(caller, top + 2))
                return result.ReadBoxed(caller, top + 2);

            string error = succeeded
                ? $"A Lua callback must return {result.description}, not {caller.Describe(top + 2)}"
                : caller.Pop<object?>() as string ?? "A Lua function failed";
            if (throws)
                throw new LuaException(error);
            if (overflowDepth == 0 || overflowDepth == callDepth)
                logError(error);
            return null;
        }
        finally
        {
            Leave(caller, top);
        }
    }

    /// <summary>Runs a host function for a script, and returns how many values it has left for the wrapper.</summary>
    internal int Serve(nint thread, HostFunction function)
    {
        var caller = new LuaStack(this, thread);
        nint outer = running;
        running = thread;
        int resultCount = TryInvoke(caller, function, out string? error);
        running = outer;

        if (error != null)
        {
            lua_settop(thread, 0);
            caller.Push($"{function.name}: {error}");
            resultCount = 1;
        }
        lua_pushboolean(thread, error == null ? 1 : 0);
        if (resultCount > 0)
            lua_insert(thread, -resultCount - 1);
        return resultCount + 1;
    }

    private static unsafe nuint StackPosition()
    {
        byte marker;
        return (nuint)(&marker);
    }

    /// <summary>Leaves the error handler on the stack, and above it the result or the error.</summary>
    private static bool Run(LuaStack caller, LuaFunction function, ReadOnlySpan<object?> arguments)
    {
        if (arguments.Length > GuaranteedSlots / 2 && lua_checkstack(caller.L, arguments.Length + GuaranteedSlots) == 0)
            throw new LuaException($"{arguments.Length} arguments are too many for a Lua function");

        lua_rawgeti(caller.L, RegistryIndex, Registry.ErrorHandler);
        function.Push(caller);
        foreach (object? argument in arguments)
            AnyConverter.PushAny(caller, argument);
        return lua_pcall(caller.L, arguments.Length, 1, -arguments.Length - 2) == 0;
    }

    private int TryInvoke(LuaStack caller, HostFunction function, out string? error)
    {
        error = null;
        try
        {
            if (isClosed)
                error = "Lua is closing";
            else if (IsOutOfStack())
                error = "stack overflow";
            else
                return function.invoke(caller);
        }
        catch (Exception failure)
        {
            error = failure.Message;
        }
        return 0;
    }

    private bool IsOutOfStack()
    {
        if (overflowDepth > 0)
            return true;
        if (StackPosition() >= stackFloor)
            return false;

        overflowDepth = callDepth > 1 ? callDepth : 0;
        return true;
    }

    private void Leave(LuaStack caller, int top)
    {
        lua_settop(caller.L, top);
        if (--callDepth <= 1)
            overflowDepth = 0;
        if (isCloseWanted)
            Dispose();
    }
}
