using Torvik;

/// <summary>
/// Where a sign-in sends its answer: a function of the Lua class on a scene object, called method style with the
/// result's name and its table.
/// </summary>
internal sealed class AuthListener
{
    /// <summary>What the stubs answer, there being no sign-in service behind them.</summary>
    public const string NoPlugin = "NoPlugin";

    private SceneObject? target;
    private string? luaName;
    private string? functionName;

    public void Set(SceneObject? objLua, string? luaName, string? authFunction) =>
        (target, this.luaName, functionName) = (objLua, luaName, authFunction);

    public void Answer(string resultName, LuaTable? tResult)
    {
        if (!target.Exists())
            return;

        if (LuaComponent.Find(target, luaName) is not { luaClassObject: { } instance })
        {
            Log.Info("LuaFunction ... " + functionName);
            return;
        }
        if (!string.IsNullOrEmpty(functionName) && instance[functionName] is LuaFunction function)
            function.Call(instance, resultName, tResult);
    }
}
