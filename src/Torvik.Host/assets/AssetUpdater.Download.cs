using System.Text;
using System.Text.Json.Nodes;

namespace Torvik;

/// <summary>The scripts' download of an update's remaining bundles, and the keeping of the version that it brings.</summary>
public sealed partial class AssetUpdater
{
    /// <summary>Whether an update is under way with bundles still to download.</summary>
    public bool isDownload =>
        updateType is AssetUpdateType.Choose or AssetUpdateType.Force or AssetUpdateType.Silent && m_Downloads.Count > 0;

    public bool hasDownload => m_TotalSize > 0;

    /// <summary>Downloads the bundles that the update still lacks, then keeps its table and version. Scripts start it.</summary>
    public IEnumerator Download()
    {
        bool usesBar = updateType == AssetUpdateType.Force && ZelvoLoading.loading.Exists();
        if (usesBar)
        {
            ZelvoLoading.loading!.LoginReset(true);
            ZelvoLoading.loading.AddLoadingFilesNum(m_TotalCount);
        }

        var funnel = new DownloadFunnel(m_Downloads.Count);
        for (int i = 0; i < m_Downloads.Count; i++)
        {
            ForgetStaleFile(m_Downloads[i]);
            yield return FetchThroughQueue(m_Downloads[i]);
            if (usesBar)
                ZelvoLoading.loading.OrNull()?.AddLoadingFilesFin();
            funnel.Passed(i);
        }

        ForgetDownloads();
        if (usesBar)
            yield return WaitForShownBar();
        m_UpdateState = AssetUpdateState.Complete;
        WriteVersionFile();
    }

    /// <summary>
    /// Keeps the update that has been applied: its table first, then its version, each replaced whole, so that an
    /// interruption leaves the old version (whose next start finishes the update) or the new one. Nothing is written
    /// for an update that was declined or that is not newer.
    /// </summary>
    public void WriteVersionFile()
    {
        if (updateVersion is not { } next || m_CurrentVersion is not { } current || !isApplying || !(next > current))
            return;

        try
        {
            if (m_RemoteAssetTable is { text.Length: > 0 } table)
                WriteWhole(m_AssetTaleFileSavePath!, table.text);
            WriteWhole(m_VersionFileSavePath!, new JsonObject { ["version"] = next.version }.ToJsonString());
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // The old version stays, and the next start tries again.
            Log.Error($"The update to {next} could not be kept: {failure.Message}");
            return;
        }

        Save2DB.appversion = next.version;
        m_CurrentVersion = next;
    }

    private bool isApplying => updateType is AssetUpdateType.Choose or AssetUpdateType.Force or AssetUpdateType.Silent;

    /// <summary>Passes over a bundle that is there already, else waits for the file-load queue to bring it.</summary>
    internal static IEnumerator FetchThroughQueue(string name)
    {
        if (AssetManager.GetZelvoAssetTable()?.GetBundleInfo(name) is { fileExists: true })
        {
            yield return null;
            yield break;
        }

        if (ZelvoLoading.LoadFileAsync(name, "Bundle", 1, (LuaFunction?)null) is { } handle)
            yield return handle.WaitForFinish();
    }

    /// <summary>Waits for the role bar to run to its end, when a screen shows it: a bar that nobody sees never moves.</summary>
    internal static IEnumerator WaitForShownBar()
    {
        if (ZelvoLoading.loading.OrNull() is { nowLoadingMode: not null } loading)
            yield return loading.WaitLoadingBar("role");
    }

    private static void WriteWhole(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]);
    }

    private static void SendFunnel(int typeId)
    {
        if (Save2DB.publisher == "prasko")
            ZelvoQVSDK.instance?.DoNewUserLog(typeId, "", "");
    }
}
