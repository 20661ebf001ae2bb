using Torvik;

/// <summary>
/// The publisher's SDK on Android, reached through the engine's Java bridge. The SDK's, its role record's and the
/// activity's class names are settings. A Java exception reaches the caller; every reference made for a call is
/// released first.
/// </summary>
public sealed partial class AndroidZelvoQivo : ZelvoQivoBase
{
    private readonly IJavaBridge java;

    /// <summary>The SDK's singleton, kept for the life of the bridge.</summary>
    private readonly JavaObject ins;

    /// <exception cref="JavaException">The SDK could not be reached.</exception>
    public AndroidZelvoQivo(IJavaBridge java)
    {
        this.java = java;
        string sdkClass = Setting.qvSdkClass ?? "";
        // The SDK sets itself up in its constructor; the singleton is what every later call goes to.
        JavaObject made = java.New(sdkClass);
        try
        {
            ins = java.CallStatic(sdkClass, "getInstance") as JavaObject
                ?? throw new JavaException("java.lang.NullPointerException", $"{sdkClass}.getInstance gave no object");
        }
        finally
        {
            java.Release(made);
        }
    }

    public override void Login() => java.Call(ins, "login");

    public override void Logout() => java.Call(ins, "logout");

    public override void UserCenter() => java.Call(ins, "userCenter");

    public override void ShowWindow(bool show) => java.Call(ins, "showWindow", show);

    public override void LoginLog(LuaTable? roleInfo) => CallWithMap("loginLog", roleInfo);

    public override void LogoutLog(LuaTable? roleInfo) => CallWithMap("logoutLog", roleInfo);

    public override void CreateRoleLog(LuaTable? roleInfo) => CallWithMap("createRoleLog", roleInfo);

    public override string GetGameId() => java.Call(ins, "getGameId") as string ?? "";

    public override string GetUserUnionId() => java.Call(ins, "getUserUnionId") as string ?? "";

    public override string GetUserUnionSubId() => java.Call(ins, "getUserUnionSubId") as string ?? "";

    public override bool GetSdkHaveLogout() => java.Call(ins, "getSdkHaveLogout") is true;

    public override string GetServerId() => Setting.qvServerId ?? "";

    private void CallWithMap(string method, LuaTable? table)
    {
        JavaObject? map = LuaTableToMap(java, table);
        try
        {
            java.Call(ins, method, map);
        }
        finally
        {
            if (map != null)
                java.Release(map);
        }
    }
}
