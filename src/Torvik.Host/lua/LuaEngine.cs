namespace Torvik;

/// <summary>Owns the one Lua state, ticks it in every frame, and reads its chunks from the loaded bundles.</summary>
public sealed partial class LuaEngine : BaseManager<LuaEngine>
{
    private readonly Stack<LuaLoaderDelegate> loaderStack = new();
    private bool _enableLuaComponent;

    /// <summary>The height of the Lua stack that was last complained about.</summary>
    private int errorReported;

    /// <summary>Gives the bytes of a chunk, or null when it has none of that name.</summary>
    public delegate byte[]? LuaLoaderDelegate(string name);

    /// <summary>Null before <see cref="Start"/> and after the engine has been destroyed.</summary>
    public static LuaState? mainState { get; private set; }

    /// <summary>Whether Lua components may connect to their classes. The start-up sets it once those can be defined.</summary>
    public static bool enableLuaComponent
    {
        get => _instance?._enableLuaComponent ?? false;
        set => instance?._enableLuaComponent = value;
    }

    public bool inited { get; private set; }

    /// <summary>Runs the chunk of a name, in which dots may stand for slashes. Without Lua it does nothing.</summary>
    /// <exception cref="LuaException">The chunk does not compile.</exception>
    public static void DoFile(string file) => mainState?.DoFile(file);

    /// <summary>The value at a dotted path from Lua's globals; null when any step is missing.</summary>
    public static object? GetGlobalObject(string name) => mainState?.GetGlobal(name);

    /// <summary>
    /// Reads a global as host code does, by running "return " and the name. Null without Lua, for nil, and for a name
    /// that does not compile, which is logged.
    /// </summary>
    public static object? ReturnGlobal(string name)
    {
        try
        {
            return mainState?.DoString("return " + name);
        }
        catch (LuaException failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>The stack is only kept. Every chunk is found through the asset table, whatever has been pushed.</summary>
    public static void PushLuaLoader(LuaLoaderDelegate? loader)
    {
        if (loader == null)
            Log.Error("Loader is invalid");
        else
            instance?.loaderStack.Push(loader);
    }

    public static void PopLuaLoader() => instance?.loaderStack.TryPop(out _);

    /// <summary>Runs a text as a chunk and returns its first result, or null after an error in it.</summary>
    /// <exception cref="LuaException">The text does not compile.</exception>
    /// <exception cref="InvalidCastException">The result has another type.</exception>
    public T? CallLuaString<T>(string strLua) => mainState?.DoString(strLua) is { } result ? (T)result : default;

    internal static byte[]? ReadChunk(AssetBundle? bundle, string name) =>
        (bundle?.LoadAsset(ChunkPath(name)) as TextAsset)?.bytes;

    protected override void Update()
    {
        if (!inited || mainState is not { } state)
            return;

        if (HasStackChanged(state))
        {
            string leftOver = state.stack.TypeNameAt(errorReported);
            Log.Error($"Some function not remove temp value({leftOver}) from lua stack. You should fix it.");
        }
        state.ReleaseDropped();
        LuaTimer.Tick(Time.deltaTime);
    }

    protected override void OnDestroy()
    {
        // A script may have added a second engine, which has started nothing.
        if (startTask != null)
            Close();
        _enableLuaComponent = false;
        loaderStack.Clear();
        base.OnDestroy();
    }

    private static string ChunkPath(string name) => $"{name.Replace('.', '/')}.{Setting.luaFileExtension}";

    /// <summary>It never loads or downloads a bundle.</summary>
    private static byte[]? loader(string name) => AssetManager.GetAssetInfo(ChunkPath(name)) is BundleAssetInfo entry
        ? ReadChunk(AssetManager.GetAssetBundle(entry.bundleInfo.name), name)
        : null;

    private bool HasStackChanged(LuaState state)
    {
        (int before, errorReported) = (errorReported, state.stack.count);
        return errorReported != before;
    }
}
