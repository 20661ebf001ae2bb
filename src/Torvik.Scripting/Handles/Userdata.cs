namespace Torvik.Scripting;

/// <summary>
/// The head of every userdata that the host makes. It names the slot of an object, or the kind of a struct whose bytes
/// follow it.
/// </summary>
internal unsafe struct Userdata
{
    /// <summary>Odd, and so unlike the pointer that Lua's own file objects begin with.</summary>
    private const int Signature = 0x54_6F_72_77;

    private int signature;

    public int slot { get; set; }

    public readonly bool isStruct => slot < 0;

    public readonly int structKind => ~slot;

    /// <summary>Null for any other value.</summary>
    public static Userdata* At(LuaStack stack, int index)
    {
        var userdata = (Userdata*)lua_touserdata(stack.L, index);
        bool isLargeEnough = userdata != null && lua_objlen(stack.L, index) >= sizeof(Userdata);
        return isLargeEnough && userdata->signature == Signature ? userdata : null;
    }

    /// <summary>Pushes a userdata, whose slot the caller then sets.</summary>
    public static Userdata* Push(LuaStack stack, BoundClass bound, int structSize = 0)
    {
        var userdata = (Userdata*)lua_newuserdata(stack.L, sizeof(Userdata) + structSize);
        *userdata = new Userdata { signature = Signature };
        stack.SetClass(bound);
        return userdata;
    }

    /// <summary>Makes it a foreign value, since a script's finaliser can bring a collected userdata back.</summary>
    public void Disown() => signature = 0;
}
