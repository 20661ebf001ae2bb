using Torvik;

public sealed partial class VantleInitalize
{
    private const string MainLuaClass = "Ui_GameMain";

    /// <summary>
    /// Hands the game to the scripts: a title voice, then the content update and the Lua start the first time, and the
    /// title object's main Lua class. <paramref name="btnName"/> tells the scripts which door led in.
    /// </summary>
    public void ConfirmLuaFlow(string? btnName)
    {
        VantleSetup.gameMainNext = btnName;
        CloseTapToStart();
        PlayTitleVoice();
        if (s_LuaPrepared)
            StartGameMainLua();
        else
            StartRoutine(Prepare());
    }

    /// <summary>Runs the content updater; its suspension brings the tap-to-start back, its completion the Lua class.</summary>
    public IEnumerator Prepare()
    {
        yield return AssetUpdater.instance.Run(OpenTapToStart, () => StartRoutine(OnPrepared()));
    }

    /// <summary>Lua has started: the persistent objects, then the main Lua class.</summary>
    public IEnumerator OnPrepared()
    {
        yield return InitalDontDestory();
        s_LuaPrepared = true;
        StartGameMainLua();
    }

    /// <summary>Gives the title object its main Lua class, or starts that class again on a rebuilt title page.</summary>
    public void StartGameMainLua()
    {
        ZelvoLog.print("Login", "开始启动主画面LUA的Ui_GameMain程式");
        if (!m_ObjMain.Exists())
            return;
        if (m_ObjMain.GetComponent<LuaComponent_Update_Fixed>() is not { } main)
        {
            m_ObjMain.AddComponent<LuaComponent_Update_Fixed>().ConnectLuaClass(MainLuaClass);
            return;
        }
        main.luaClassObject?.TryCallMethod("Start");
    }

    private static void PlayTitleVoice()
    {
        string[] roles = Preferences.GetString("RoleTitle", "Role02|Role03").Split('|');
        VantleSetup.titleCall = roles;
        string roleId = roles[System.Random.Shared.Next(roles.Length)];
        ZelvoMainBGM.PlayVoice(roleId, roleId + "_Title");
    }
}
