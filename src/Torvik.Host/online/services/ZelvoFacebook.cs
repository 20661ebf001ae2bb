
/// <summary>Sign-in with a Facebook account, for scripts. No such service is built in: every call answers "NoPlugin".</summary>
public sealed class ZelvoFacebook : Component
{
    /// <summary>For scripts; the host never sets it.</summary>
    public static ZelvoFacebook? instance;

    private readonly AuthListener listener = new();

    public static bool Initalize() => false;

    public void SetAuthListener(SceneObject? objLua, string? luaName, string? authFunction) =>
        listener.Set(objLua, luaName, authFunction);

    /// <summary>The permissions asked for are ignored.</summary>
    public void SignIn(LuaTable? tPermission)
    {
        try
        {
            Refuse("SignIn");
        }
        catch (Exception failure)
        {
            ZelvoLog.print("Login", "<color=yellow>【Facebook】Login Exception", failure.Message, "</color>");
        }
    }

    public void SignOut() => Refuse("SignOut");

    // It reaches the scripts only when they set a listener before the first frame.
    protected override void Start() => Refuse("Start");

    private void Refuse(string call)
    {
        ZelvoLog.print("Login", $"<color=cyan>【Facebook】{call}</color>");
        listener.Answer(AuthListener.NoPlugin, null);
    }
}
