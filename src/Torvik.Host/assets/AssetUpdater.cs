namespace Torvik;

/// <summary>Brings the content up to date at start-up and then starts Lua.</summary>
public sealed partial class AssetUpdater
{
    private System.Action? m_OnSuspend;
    private System.Action? m_OnLuaComplete;
    private AssetUpdateState m_UpdateState = AssetUpdateState.None;

    /// <summary>The start-up always takes the updater's road.</summary>
    public static bool use => true;

    /// <summary>False on the server "Beta", which runs on the content it has.</summary>
    public static bool remoteOpenUpdate => Save2DB.serverName != "Beta";

    public static bool needUpdate => remoteOpenUpdate;

    public static string? luaAssetBundleName => Setting.luaAssetBundleName;

    public const string episodeAssetBundleName = "episode";

    public AssetUpdateState updateState => m_UpdateState;

    /// <summary>
    /// Starts the update as a routine of the updater. <paramref name="onSuspend"/> runs once when a forced update is
    /// declined; <paramref name="onLuaComplete"/> once when Lua has started, or at once when it had.
    /// </summary>
    public Routine Run(System.Action? onSuspend, System.Action? onLuaComplete) => StartRoutine(Internal_Run(onSuspend, onLuaComplete));

    /// <summary>Abandons a run that waits in a remote step; does nothing otherwise.</summary>
    public void Clear()
    {
        if (m_UpdateState != AssetUpdateState.DoRemoteTask)
            return;

        StopAllRoutines();
        isWaitingToRetry = false;
        (m_OnSuspend, m_OnLuaComplete, updateVersion) = (null, null, null);
        (m_UpdateState, updateType) = (AssetUpdateState.None, AssetUpdateType.None);
        ForgetDownloads();
    }

    /// <summary>Calls the stored callback once.</summary>
    public void OnSuspend()
    {
        System.Action? callback = m_OnSuspend;
        m_OnSuspend = null;
        callback?.Invoke();
    }

    /// <summary>Calls the stored callback once.</summary>
    public void OnLuaComplete()
    {
        System.Action? callback = m_OnLuaComplete;
        m_OnLuaComplete = null;
        callback?.Invoke();
    }

    private IEnumerator Internal_Run(System.Action? onSuspend, System.Action? onLuaComplete)
    {
        (m_OnSuspend, m_OnLuaComplete) = (onSuspend, onLuaComplete);
        switch (m_UpdateState)
        {
            case AssetUpdateState.LuaComplete or AssetUpdateState.Complete:
                OnLuaComplete();
                yield break;
            case AssetUpdateState.Suspend:
                yield return ResumeSuspended();
                yield break;
            case AssetUpdateState.None:
                break;
            default:
                // A run is under way; it calls the callbacks just stored.
                yield break;
        }

        (m_UpdateState, updateType) = (AssetUpdateState.Running, AssetUpdateType.None);
        if (remoteOpenUpdate)
            yield return DoRemoteTask(RemoteTaskType.UpdateConfig, OnUpdateConfigComplete);
        yield return FollowRoute();
    }

    private IEnumerator ResumeSuspended()
    {
        if (updateType == AssetUpdateType.Force)
        {
            yield return AfterForcePrompt();
            yield break;
        }

        Log.Error("wrong with update logic");
        yield return LuaStart();
        EndRoute();
    }

    private IEnumerator FollowRoute() => updateType switch
    {
        AssetUpdateType.Choose => ChooseRoute(),
        AssetUpdateType.Force => ForceRoute(),
        AssetUpdateType.Silent => SilentRoute(),
        AssetUpdateType.Reinstall => ReinstallRoute(),
        _ => NoneRoute(),
    };

    /// <summary>After the Lua start: with no update running, the run is over; else the scripts' download ends it.</summary>
    private void EndRoute()
    {
        if (updateType == AssetUpdateType.None)
            m_UpdateState = AssetUpdateState.Complete;
    }
}
