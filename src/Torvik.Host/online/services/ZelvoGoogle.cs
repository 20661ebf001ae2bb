
/// <summary>Sign-in with a Google account, for scripts. No such service is built in: every call answers "NoPlugin".</summary>
public sealed class ZelvoGoogle : Component
{
    /// <summary>For scripts; the host never sets it.</summary>
    public static ZelvoGoogle? instance;

    public string? webClientId;

    private readonly AuthListener listener = new();

    public static bool Initalize(string? webClientId) => false;

    public void SetAuthListener(SceneObject? objLua, string? luaName, string? authFunction) =>
        listener.Set(objLua, luaName, authFunction);

    public void SignIn() => Refuse("Calling SignIn");

    public void SignOut() => Refuse("Calling SignOut");

    public void Disconnect() => Refuse("Calling Disconnect");

    public void SignInSilently() => Refuse("Calling SignIn Silently");

    public void GamesSignIn() => Refuse("Calling Games SignIn");

    protected override void Start() => ZelvoLog.print("Login", "<color=cyan>【Google】Start", webClientId, "</color>");

    private void Refuse(string call)
    {
        ZelvoLog.print("Login", $"<color=cyan>【Google】{call}</color>");
        listener.Answer(AuthListener.NoPlugin, null);
    }
}
