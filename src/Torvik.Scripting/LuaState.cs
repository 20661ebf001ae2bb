using System.Text;

namespace Torvik.Scripting;

/// <summary>
/// A Lua interpreter with the host classes that are registered in it. It belongs to one thread at a time and refuses
/// all others. An error in a script is reported with its traceback, and the call yields nothing.
/// </summary>
public sealed partial class LuaState : IDisposable
{
    private const int NoThread = -1;

    private readonly Action<string> logError;
    private readonly Predicate<object> isDestroyed;
    private nint mainThread;
    private volatile int ownerThread = NoThread;
    private bool isCloseWanted;

    /// <param name="print">Takes the lines of Lua's print.</param>
    /// <param name="isDestroyed">Tells the host objects that scripts may no longer use.</param>
    public LuaState(Action<string> print, Action<string> logError, Predicate<object> isDestroyed)
    {
        (this.logError, this.isDestroyed) = (logError, isDestroyed);
        running = mainThread = luaL_newstate();
        luaL_openlibs(mainThread);
        Claim();

        objects = new ObjectTable(this);
        prelude = new Prelude(this, print, logError);
        classes = new ClassRegistry(this);
    }

    /// <summary>Gives the bytes of the chunk that require, dofile or <see cref="DoFile"/> names, or null.</summary>
    public Func<string, byte[]?>? chunkLoader { get; set; }

    public bool isClosed => mainThread == 0;

    /// <summary>The stack of the Lua coroutine that is calling the host; between calls, the main one.</summary>
    /// <exception cref="InvalidOperationException">The state belongs to another thread, or is closed.</exception>
    public LuaStack stack
    {
        get
        {
            CheckAccess();
            return new LuaStack(this, running);
        }
    }

    /// <summary>How many host objects Lua holds, and how many Lua values the host holds.</summary>
    public (int objects, int handles) referenceCounts => (objects.count, handles.count);

    internal Prelude prelude { get; }

    internal ObjectTable objects { get; }

    internal HandleTable handles { get; } = new();

    internal ClassRegistry classes { get; }

    /// <summary>What its C closures point to.</summary>
    internal List<IDisposable> closures { get; } = [];

    /// <exception cref="DllNotFoundException">LuaJIT is not installed.</exception>
    public static void RequireLibrary() => lua_close(luaL_newstate());

    /// <summary>Gives the state up, so that another thread can claim it.</summary>
    public void HandOver() => ownerThread = NoThread;

    /// <summary>Makes the calling thread the owner of a state that has none.</summary>
    public void Claim()
    {
        if (Interlocked.CompareExchange(ref ownerThread, Environment.CurrentManagedThreadId, NoThread) != NoThread)
            throw new InvalidOperationException("The Lua state has not been handed over.");
        stackFloor = StackPosition() - StackAllowance;
    }

    /// <summary>Runs the chunk of a name and returns its first result. A missing chunk is reported.</summary>
    /// <exception cref="LuaException">The chunk does not compile.</exception>
    public object? DoFile(string name)
    {
        CheckAccess();
        if (chunkLoader?.Invoke(name) is { } code)
            return Compile(code, "@" + name).Call();

        logError($"The Lua chunk '{name}' was not found");
        return null;
    }

    /// <summary>Runs a text as a chunk and returns its first result.</summary>
    /// <exception cref="LuaException">The text does not compile.</exception>
    public object? DoString(string code) => Compile(Encoding.UTF8.GetBytes(code), code).Call();

    /// <summary>The value at a dotted path such as "Shop.prices.bread"; null when any step is missing.</summary>
    public object? GetGlobal(string path) => prelude.getGlobal.Call(path);

    public void SetGlobal(string path, object? value) => prelude.setGlobal.Call(path, value);

    public LuaTable NewTable()
    {
        lua_createtable(stack.L, 0, 0);
        return stack.Pop<LuaTable>();
    }

    /// <summary>The table with a class's static members. Calling it makes an instance.</summary>
    public LuaTable GetClassTable(Type type) => classes.Of(type).table;

    /// <summary>The public type with a full name, as Lua or as .NET spells it; null when there is none.</summary>
    public Type? FindType(string name) => classes.Find(name);

    /// <summary>Whether an object that came from a script is one that has been destroyed.</summary>
    public bool IsDestroyed(object? target) => target is Remains || (target != null && isDestroyed(target));

    /// <summary>Lets go of Lua values whose handles are gone, and of destroyed host objects. Call it every frame.</summary>
    public void ReleaseDropped()
    {
        handles.ReleaseDropped(stack);
        objects.ReleaseDestroyed();
    }

    /// <summary>Closes the state, as soon as no script is running in it. Its handles do nothing from then on.</summary>
    public void Dispose()
    {
        isCloseWanted = true;
        if (isClosed || callDepth > 0)
            return;

        nint closing = stack.L;
        mainThread = 0;
        lua_close(closing);
        objects.Clear();
        closures.ForEach(closure => closure.Dispose());
    }

    internal LuaFunction Compile(ReadOnlySpan<byte> code, string name) =>
        luaL_loadbuffer(stack.L, code, code.Length, name) == 0
            ? stack.Pop<LuaFunction>()
            : throw new LuaException(stack.Pop<string>());

    private void CheckAccess()
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        if (ownerThread != Environment.CurrentManagedThreadId)
            throw new InvalidOperationException("Lua cannot be called from this thread.");
    }
}
