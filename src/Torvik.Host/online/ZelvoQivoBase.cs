/// <summary>
/// What the bridge asks of the publisher's SDK, answered with empty defaults: this is the SDK of a machine that has
/// none, such as the desktop.
/// </summary>
public class ZelvoQivoBase
{
    public virtual void Login() { }

    public virtual void Logout() { }

    public virtual void SendRoleInfo(RoleInfo? info) { }

    public virtual void UserCenter() { }

    public virtual void ExitGame() { }

    public virtual void ShowWindow(bool show) { }

    public virtual void LoginLog(LuaTable? roleInfo) { }

    public virtual void LogoutLog(LuaTable? roleInfo) { }

    public virtual void CreateRoleLog(LuaTable? roleInfo) { }

    public virtual void AddServerList(LuaTable? serverList) { }

    public virtual void GetServerList(LuaTable? serverList) { }

    public virtual void DoShare(string? title, string? content, string? url, string? imagePath, string? imageUrl) { }

    public virtual string GetGameId() => "";

    public virtual string GetUserUnionId() => "";

    public virtual string GetUserUnionSubId() => "";

    public virtual bool GetSdkHaveLogout() => true;

    public virtual string GetServerId() => "";
}
