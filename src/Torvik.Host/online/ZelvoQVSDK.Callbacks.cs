using System.Text.Json;
using System.Text.Json.Nodes;

public sealed partial class ZelvoQVSDK
{
    // The SDK sends these as messages to the object "ZelvoQVSDK"; scripts may call them too.
    public void OnLoginSuccess(string? jsonStr) => CallLuaFunction(nameof(OnLoginSuccess), jsonStr, null);

    public void OnLoginFailed(string? jsonStr) => CallLuaFunction(nameof(OnLoginFailed), jsonStr, null);

    public void OnLogoutSuccess(string? jsonStr) => CallLuaFunction(nameof(OnLogoutSuccess), null, null);

    public void OnLogoutFailed(string? jsonStr) => CallLuaFunction(nameof(OnLogoutFailed), null, null);

    public void OnExitGame(string? jsonStr) => CallLuaFunction(nameof(OnExitGame), null, null);

    public void OnLoginCancelled(string? jsonStr) => CallLuaFunction(nameof(OnLoginCancelled), null, null);

    public void OnShareCancelled(string? str)
    {
        Log.Info("分享取消");
        CallLuaFunction(nameof(OnShareCancelled), null, str);
    }

    public void OnShareError(string? jsonStr) => CallLuaFunction(nameof(OnShareError), null, null);

    public void OnShareSuccess(string? str)
    {
        Log.Info("分享成功");
        CallLuaFunction(nameof(OnShareSuccess), null, str);
    }

    /// <summary>Reached by the SDK's message only; scripts do not see it.</summary>
    public void OnBindUserCanceled(string? jsonStr) => CallLuaFunction(nameof(OnBindUserCanceled), null, null);

    /// <summary>
    /// Calls the listener's function of a name, method style: with the listener alone, with a text, or with the top
    /// level of a JSON object as a table. Nothing is called without a listener, a function or a readable object.
    /// </summary>
    private void CallLuaFunction(string funcName, string? jsonStr, string? str)
    {
        if (luaListener is not { } listener || listener[funcName] is not LuaFunction function)
            return;

        if (string.IsNullOrEmpty(jsonStr) && string.IsNullOrEmpty(str))
            function.Call(listener);
        else if (!string.IsNullOrEmpty(str))
            function.Call(listener, str);
        else if (ToTable(listener.state, jsonStr!, funcName) is { } table)
            function.Call(listener, table);
    }

    private static LuaTable? ToTable(LuaState state, string json, string funcName)
    {
        JsonObject members;
        try
        {
            members = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("it is no object");
        }
        catch (JsonException failure)
        {
            Log.Error($"{funcName} got no JSON object from the publisher's SDK: {failure.Message}");
            return null;
        }

        LuaTable table = state.NewTable();
        foreach ((string name, JsonNode? member) in members)
        {
            if (member != null)
                table[name] = LuaValueOf(member);
        }
        return table;
    }

    // Nested objects and arrays go over as they are, for the scripts to read through their members.
    private static object LuaValueOf(JsonNode member) => member.GetValueKind() switch
    {
        JsonValueKind.String => member.GetValue<string>(),
        JsonValueKind.Number => member.GetValue<double>(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => member,
    };
}
