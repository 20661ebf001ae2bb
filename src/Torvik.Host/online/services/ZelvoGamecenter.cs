using Torvik;

/// <summary>
/// Sign-in with the machine's game-centre account. The answer goes to "loginBack" of the Lua class on this object: an
/// empty code with the fields "user_id" and "first_name" set, or "GC_E0001" or "GC_E0002".
/// </summary>
public sealed class ZelvoGamecenter : Component
{
    /// <summary>The last one made.</summary>
    public static ZelvoGamecenter? myGamecenter;

    private Text? textDebug;

    public void OnClickLogin()
    {
        if (Application.localUser.authenticated)
            Answer(true);
        else
            StartRoutine(Authenticate(Application.localUser.Authenticate()));
    }

    protected override void Awake()
    {
        myGamecenter = this;
        textDebug = transform.Find("TextDebug")?.GetComponent<Text>();
        if (textDebug != null)
            textDebug.text = "";
    }

    private IEnumerator Authenticate(System.Threading.Tasks.Task<bool> signIn)
    {
        yield return new WaitUntil(() => signIn.IsCompleted);
        Answer(signIn.IsCompletedSuccessfully && signIn.Result);
    }

    private void Answer(bool success)
    {
        LuaTable? instance = LuaComponent.Find(gameObject, null)?.luaClassObject;
        ILocalUser user = Application.localUser;
        string code = success && user.authenticated ? "" : success ? "GC_E0001" : "GC_E0002";
        if (code == "")
        {
            if (instance != null)
                (instance["user_id"], instance["first_name"]) = (user.id, user.userName);
        }
        else
        {
            string failure = success ? "success failed" : "failed";
            ZelvoLog.print("mox", $"<size=22><color=green>---Gamecenter Authentication {failure}---</color></size>");
        }
        (instance?["loginBack"] as LuaFunction)?.Call(instance, code);
    }
}
