using Torvik;

/// <summary>Passes the events of its object's animation clips on to a Lua object.</summary>
public sealed class ZelvoAnimationEvent : Component
{
    /// <summary>The object whose first Lua component gets the events.</summary>
    public SceneObject? objLua;

    /// <summary>Calls the instance's function of that name, with the name.</summary>
    public void OnAnimationEvent(string stepName)
    {
        if (LuaComponent.Find(objLua, null) is { } target && target.luaClassObject?.TryCallMethod(stepName, stepName) != true)
            Log.Info($"LuaFunction ... {stepName}");
    }
}
