namespace Torvik.Scripting;

/// <summary>The kinds of Lua value.</summary>
public enum LuaType
{
    /// <summary>What stands beyond the top of the stack, such as an argument that was left out.</summary>
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,

    /// <summary>LuaJIT's own literals, such as 1LL.</summary>
    Cdata = 10,
}
