namespace Torvik;

/// <summary>The route that each update type takes from the update description to the Lua start.</summary>
public sealed partial class AssetUpdater
{
    private IEnumerator NoneRoute()
    {
        yield return ReadStreamingTable();
        yield return ReadPersistentTable();
        yield return RunOnInstalledVersion();
    }

    private IEnumerator ChooseRoute()
    {
        yield return ReadStreamingTable();
        yield return DoRemoteTask(RemoteTaskType.AssetTable, OnRemoteAssetTableComplete);
        yield return AnalyzeAssetTable();
        if (m_TotalSize > 0)
        {
            yield return ShowChooseUpdateTip();
            if (updateType == AssetUpdateType.None)
            {
                // Declined: the content of the installed version runs, as it did before.
                yield return ReadPersistentTable();
                yield return RunOnInstalledVersion();
                yield break;
            }
        }

        yield return SetupAssetTable();
        yield return LuaDownloadIfNeeded();
        yield return LuaStartOnUpdate();
    }

    private IEnumerator ForceRoute()
    {
        yield return ReadStreamingTable();
        yield return DoRemoteTask(RemoteTaskType.AssetTable, OnRemoteAssetTableComplete);
        yield return AnalyzeAssetTable();
        yield return SetupAssetTable();
        if (m_TotalSize <= 0)
        {
            yield return LuaStartOnUpdate();
            yield break;
        }

        yield return LuaDownload();
        yield return AfterForcePrompt();
    }

    /// <summary>Asks for the forced download; the answer either starts Lua or suspends the run until the next.</summary>
    private IEnumerator AfterForcePrompt()
    {
        yield return ShowForceUpdateTip();
        if (m_UpdateState == AssetUpdateState.Suspend)
        {
            OnSuspend();
            yield break;
        }

        yield return LuaStartOnUpdate();
    }

    private IEnumerator SilentRoute()
    {
        yield return ReadStreamingTable();
        yield return DoRemoteTask(RemoteTaskType.AssetTable, OnRemoteAssetTableComplete);
        yield return AnalyzeAssetTable();
        yield return SetupAssetTable();
        yield return LuaDownloadIfNeeded();
        yield return LuaStartOnUpdate();
    }

    private IEnumerator ReinstallRoute()
    {
        m_UpdateState = AssetUpdateState.Complete;
        yield return ShowReinstallTip();
    }

    /// <summary>Runs the installed version's content; bundles missing from the cache come from its own folder.</summary>
    private IEnumerator RunOnInstalledVersion()
    {
        url = m_CurrentVersion is { baseVersion.Length: > 0 } current ? FileManager.PathCombine(m_CdnUrl, current.folder) : null;
        yield return AnalyzeAssetTable();
        yield return SetupAssetTable();
        yield return LuaStart();
        EndRoute();
    }

    private IEnumerator LuaDownloadIfNeeded()
    {
        if (m_TotalSize > 0)
            yield return LuaDownload();
    }

    /// <summary>
    /// Starts Lua on the update's table. With nothing left to download the update is applied already, so its table and
    /// version are kept now rather than waiting for the scripts' download.
    /// </summary>
    private IEnumerator LuaStartOnUpdate()
    {
        yield return LuaStart();
        if (m_TotalCount == 0)
            WriteVersionFile();
        EndRoute();
    }
}
