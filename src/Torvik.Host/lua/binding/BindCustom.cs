namespace Torvik;

/// <summary>
/// The game's classes that scripts see, under their full names. See <see cref="LuaClass"/> for what each line can say.
/// </summary>
public static class BindCustom
{
    private static readonly Action<LuaState>[] Actions =
    [
        Bind(typeof(List<int>), name: "System.IntList"),
        Bind(typeof(Dictionary<int, string>), name: "System.IntStringDictionary"),
        Bind(typeof(string)),
        Bind(typeof(Enum)),

        Bind(typeof(EngineEvent)),
        Bind(typeof(EventManager), except: "new"),
        Bind(typeof(ZorpaManager)),
        Bind(typeof(LuaEngine), except: "enableLuaComponent"),
        Bind(typeof(QList), except: "CopyTo"),
        Bind(typeof(QDictionary)),
        Bind(typeof(QBytes), readOnly: "data"),
        Bind(typeof(SymbolManager), except: "new"),
        Bind(typeof(ZorpaBehaviour), except: "new"),
        Bind(typeof(FileManager), except: "projectPath"),
        Bind(typeof(UserDefault)),

        Bind(typeof(Action), except: "new"),
        Bind(typeof(Action.ActionBase), except: "type"),
        Bind(typeof(Action.FiniteAction), except: "new"),
        Bind(typeof(Action.IntervalAction), except: "new"),
        Bind(typeof(Action.CallFunc)),
        Bind(typeof(Action.Sequence)),
        Bind(typeof(Action.Delay)),
        Bind(typeof(Action.Repeat)),

        Bind(typeof(Task)),
        Bind(typeof(CoroutineTask)),
        Bind(typeof(AsyncTask)),
        Bind(typeof(CustomTask), except: "SetFinish"),
        Bind(typeof(WWWTask), except: "headers processor"),
        Bind(typeof(WWWRequest)),
        Bind(typeof(WWWReadBytesTask)),
        Bind(typeof(WWWReadTextTask)),
        Bind(typeof(HttpDownloadTask)),

        Bind(typeof(SymbolWidget), except: "new"),
        Bind(typeof(SymbolImage)),
        Bind(typeof(SymbolText)),

        Bind(typeof(LuaUtility), except: "GetType"),
        Bind(typeof(LuaComponentType)),
        Bind(typeof(LuaComponent), except: "variables Find"),
        Bind(typeof(LuaComponent_Update)),
        Bind(typeof(LuaComponent_LateUpdate)),
        Bind(typeof(LuaComponent_FixedUpdate)),
        Bind(typeof(LuaComponent_Update_Late)),
        Bind(typeof(LuaComponent_Update_Fixed)),
        Bind(typeof(LuaComponent_Late_Fixed)),
        Bind(typeof(LuaComponent_Update_Late_Fixed)),
        Bind(typeof(SafeLuaCoroutine)),
        Bind(typeof(LuaTask)),
        Bind(typeof(LuaTimer), except: "Tick"),

        Bind(typeof(AssetManager), except: "GetAssetInfo GetAssetBundleInfo GetZelvoAssetTable Setup"),
        Bind(typeof(AssetManager.DownloadAssetBundleTask)),
        Bind(typeof(AssetManager.LoadAssetBundleTask)),
        Bind(typeof(AssetManager.LoadAssetTask)),
        Bind(typeof(AssetUnloadLevel)),
        Bind(typeof(AssetUpdater), only: "instance url"),
        Bind(typeof(AssetManager.LoadSpecifyAssetTask), only: "new"),
        Bind(typeof(AssetManager.LoadFontTask)),
        Bind(typeof(AssetManager.LoadSpriteTask)),
        Bind(typeof(AssetManager.LoadTextureTask)),
        Bind(typeof(AssetManager.LoadTextTask)),
        Bind(typeof(AssetManager.LoadBinaryTask)),
        Bind(typeof(AssetManager.LoadGameObjectTask)),
        Bind(typeof(HttpManager), only: "GetBytes GetText Download Request"),

        Bind(typeof(Save2DB), except: "new defaultAESKey"),
        Bind(typeof(ZelvoPreDownload), only: "IsLocalAssets"),

        Bind(typeof(ZelvoLog), except: "new DoPrint EditLogFrame"),
        Bind(typeof(FPSDisplay), only: "ActiveDemo instance isDemo"),
    ];

    public static Action<LuaState>[] GetBindList() => Actions;

    private static Action<LuaState> Bind(
        Type type, string? only = null, string except = "", string readOnly = "", string? name = null) =>
        new LuaClass(type, only, except, readOnly, name).Register;
}
