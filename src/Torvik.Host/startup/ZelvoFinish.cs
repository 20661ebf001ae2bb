using Torvik;

/// <summary>Lets an animation event call a function of the Lua class on another object, by the function's name.</summary>
public sealed class ZelvoFinish : Component
{
    /// <summary>The object whose first Lua component receives the calls.</summary>
    public SceneObject? objLua;

    /// <summary>Calls the function with the class table and its own name; a class without it is passed over.</summary>
    public void CallLuaFunction(string? funName)
    {
        if (objLua.OrNull()?.GetComponent<LuaComponent>() is not { } component)
            return;
        if (component.luaClassObject is not { } table)
        {
            Log.Info("LuaFunction ... " + funName);
            return;
        }
        if (funName != null)
            table.TryCallMethod(funName, funName);
    }
}
