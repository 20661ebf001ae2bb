public sealed partial class ZelvoQVSDK
{
    public void Login() => sdk.Login();

    public void Logout() => sdk.Logout();

    public void SendRoleInfo(RoleInfo? info) => sdk.SendRoleInfo(info);

    public void UserCenter() => sdk.UserCenter();

    public void ExitGame() => sdk.ExitGame();

    public void ShowWindow(bool show) => sdk.ShowWindow(show);

    public void LoginLog(LuaTable? roleInfo) => sdk.LoginLog(roleInfo);

    public void LogoutLog(LuaTable? roleInfo) => sdk.LogoutLog(roleInfo);

    public void CreateRoleLog(LuaTable? roleInfo) => sdk.CreateRoleLog(roleInfo);

    public void AddServerList(LuaTable? serverList) => sdk.AddServerList(serverList);

    public void GetServerList(LuaTable? serverList) => sdk.GetServerList(serverList);

    public void DoShare(string? title, string? content, string? url, string? imagePath, string? imageUrl) =>
        sdk.DoShare(title, content, url, imagePath, imageUrl);

    public string GetGameId() => sdk.GetGameId();

    public string GetUserUnionId() => sdk.GetUserUnionId();

    public string GetUserUnionSubId() => sdk.GetUserUnionSubId();

    public bool GetSdkHaveLogout() => sdk.GetSdkHaveLogout();

    public string GetServerId() => sdk.GetServerId();
}
