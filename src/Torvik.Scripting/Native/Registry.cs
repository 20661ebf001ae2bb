namespace Torvik.Scripting;

/// <summary>The fixed keys of Lua's registry. The prelude fills them; the keys after them belong to handles.</summary>
internal static class Registry
{
    /// <summary>The function that adds a traceback to an error.</summary>
    public const int ErrorHandler = 1;

    /// <summary>A weak table from the slots of host objects to their userdata.</summary>
    public const int Userdata = 2;

    /// <summary>The table "__LuaDelegate".</summary>
    public const int Callbacks = 3;

    public const int FirstHandle = 4;
}
