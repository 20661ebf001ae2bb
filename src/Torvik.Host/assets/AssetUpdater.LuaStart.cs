namespace Torvik;

/// <summary>Brings the script bundles and starts the Lua state, the main script and the host's Lua classes.</summary>
public sealed partial class AssetUpdater
{
    public const string MAIN_SCRIPT = "Assets/_Assets/Lua/AppDelegate";

    private const string Save2DBObjectName = "Save2DB";
    private const string Save2DBLuaClass = "Save2DBController";
    private const string LoadingObjectName = "ZelvoLoading";
    private const string LoadingLuaClass = "ZelvoLoadingLua";

    private IEnumerator LuaDownload()
    {
        if (m_UpdateState == AssetUpdateState.LuaDownloaded)
            yield break;

        yield return DoRemoteTask(RemoteTaskType.Lua, null);
        yield return DoRemoteTask(RemoteTaskType.Episode, null);
        m_UpdateState = AssetUpdateState.LuaDownloaded;
    }

    private IEnumerator LuaStart()
    {
        if (m_UpdateState == AssetUpdateState.LuaComplete)
            yield break;

        yield return LoadScriptBundle(RemoteTaskType.Lua, luaAssetBundleName);
        yield return LoadScriptBundle(RemoteTaskType.Episode, episodeAssetBundleName);
        yield return LuaEngine.Start().WaitForFinish();
        LuaEngine.enableLuaComponent = true;
        LuaEngine.DoFile(MAIN_SCRIPT);
        ConnectSave2DB();
        ConnectLoadingLua();
        m_UpdateState = AssetUpdateState.LuaComplete;
        OnLuaComplete();
    }

    /// <summary>
    /// Loads a bundle of scripts. One of the server's that the cache lacks, or that turns out damaged (the load deletes
    /// it), is fetched again from the folder of the version that runs, so that Lua never starts without its scripts.
    /// </summary>
    private IEnumerator LoadScriptBundle(RemoteTaskType taskType, string? name)
    {
        yield return FetchIfMissing(taskType, name);
        Log.Info($"start load assetbundle {name}");
        Task load = AssetManager.LoadAssetBundle(name);
        yield return load.WaitForFinish();
        if (!load.success && IsMissingFromCache(name))
        {
            Log.Error($"load assetbundle {name} failed : {load.error}");
            yield return FetchIfMissing(taskType, name);
            load = AssetManager.LoadAssetBundle(name);
            yield return load.WaitForFinish();
        }

        if (load.success)
            Log.Info($"load assetbundle {name} success");
        else
            Log.Error($"load assetbundle {name} failed : {load.error}");
    }

    private IEnumerator FetchIfMissing(RemoteTaskType taskType, string? name)
    {
        if (!IsMissingFromCache(name))
            yield break;

        AssetUpdateState state = m_UpdateState;
        yield return DoRemoteTask(taskType, null);
        m_UpdateState = state;
    }

    private static bool IsMissingFromCache(string? name) =>
        AssetManager.GetAssetBundleInfo(name) is { fromAssetServer: true } bundle && !bundle.fileExists;

    private static void ConnectSave2DB()
    {
        SceneObject? holder = SceneObject.Find(Save2DBObjectName);
        if (holder == null)
        {
            holder = new SceneObject(Save2DBObjectName);
            DontDestroyOnLoad(holder);
        }

        if (holder.GetComponent<LuaComponent_Update_Fixed>() == null)
            holder.AddComponent<LuaComponent_Update_Fixed>().ConnectLuaClass(Save2DBLuaClass);
    }

    /// <summary>Gives the loading object its Lua class, whose instance receives the loading screens' hooks.</summary>
    private static void ConnectLoadingLua()
    {
        if (ZelvoLoading.loading.OrNull() is not { } loading)
        {
            Log.Error($"There is no object {LoadingObjectName} to connect to {LoadingLuaClass}");
            return;
        }

        var component = loading.gameObject.AddComponent<LuaComponent>();
        component.ConnectLuaClass(LoadingLuaClass);
        loading.loadingLua = component.luaClassObject;
    }
}
