using Torvik;

/// <summary>
/// Sits on the kept object "ZelvoApplicationEvent": passes the application's focus and pause changes to the Lua class
/// on its object, and the back key (Escape here) to the scripts' back handler.
/// </summary>
public sealed class ZelvoApplicationEvent : Component
{
    /// <summary>The live component, set when it starts.</summary>
    public static ZelvoApplicationEvent? instance;

    /// <summary>The scripts' back handler.</summary>
    public LuaFunction? deleg;

    /// <summary>While set the back key is ignored.</summary>
    public bool isPause;

    /// <summary>Sets the back handler, replacing the one before.</summary>
    public void OnApplicationBack(LuaFunction? f) => deleg = f;

    public static void Pause(bool isPause)
    {
        if (instance.Exists())
            instance.isPause = isPause;
    }

    protected override void Start()
    {
        instance = this;
        isPause = false;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || isPause)
            return;
        if (deleg != null)
            deleg.Call();
        else
            Log.Info("AAAAAAAAAAAA");
    }

    protected override void OnApplicationFocus(bool hasFocus) => CallLua("OnApplicationFocus", hasFocus);

    protected override void OnApplicationPause(bool isPaused) => CallLua("OnApplicationPause", isPaused);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void CallLua(string function, bool flag) => GetComponent<LuaComponent>()?.luaClassObject?.TryCallMethod(function, flag);
}
