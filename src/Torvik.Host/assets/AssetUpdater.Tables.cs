namespace Torvik;

/// <summary>Reads the copies of the asset table, merges them, finds what is to download, and installs the result.</summary>
public sealed partial class AssetUpdater
{
    private AssetTable? m_StreamingAssetTable;
    private AssetTable? m_RemoteAssetTable;
    private AssetTable? m_MergeAssetTable;
    private long m_TotalSize;
    private long m_TotalCount;
    private readonly List<string> m_Downloads = [];

    /// <summary>Names of listed bundles whose cached file is another version's, to be deleted before the download.</summary>
    private readonly HashSet<string> m_StaleFiles = [];

    private IEnumerator ReadStreamingTable()
    {
        m_StreamingAssetTable = null;
        string path = FileManager.PathCombine(m_StreamingAssetsPath, Setting.assetTableFileName);
        Log.Info($"start load local asset table {path}");
        var read = new AssetTableLocalTask(path, AssetPathType.StreamingAssets).Started();
        yield return read.WaitForFinish();
        if (read.success)
            Log.Info("load local asset table success");
        else
            Log.Error($"load local asset table failed : {read.error}");
        m_StreamingAssetTable = read.assetTable;
        SendFunnel(2);
        SendFunnel(3);
    }

    private IEnumerator ReadPersistentTable()
    {
        m_RemoteAssetTable = null;
        if (!FileManager.Exists(m_AssetTaleFileSavePath))
            yield break;

        Log.Info($"start load persistent asset table {m_AssetTaleFileSavePath}");
        var read = new AssetTableLocalTask(m_AssetTaleFileSavePath, AssetPathType.AssetServer).Started();
        yield return read.WaitForFinish();
        if (read.success)
            Log.Info("load persistent asset table success");
        else
            Log.Error($"load persistent asset table failed : {read.error}");
        m_RemoteAssetTable = read.assetTable;
    }

    private void OnRemoteAssetTableComplete(Task? task)
    {
        if (task is AssetTableRemoteTask { success: true } fetch)
            m_RemoteAssetTable = fetch.assetTable;
    }

    /// <summary>
    /// Merges the tables and lists the server's bundles that the cache lacks. A cached file of another version (file
    /// names need not carry the version) counts as missing, so that the update brings the right one.
    /// </summary>
    private IEnumerator AnalyzeAssetTable()
    {
        ForgetDownloads();
        m_MergeAssetTable = AssetTable.Merge(AssetTable.Merge(new AssetTable(), m_StreamingAssetTable), m_RemoteAssetTable);
        var cached = new List<AssetBundleInfo>();
        foreach (AssetBundleInfo bundle in m_MergeAssetTable.bundleDict.Values)
        {
            if (bundle.fromAssetServer)
                cached.Add(bundle);
        }

        bool[] isMissing = new bool[cached.Count];
        yield return new Background(() =>
        {
            for (int i = 0; i < cached.Count; i++)
                isMissing[i] = !HoldsFileOf(cached[i]);
        });

        for (int i = 0; i < cached.Count; i++)
        {
            if (!isMissing[i])
                continue;
            m_Downloads.Add(cached[i].name);
            m_TotalSize += cached[i].size;
            m_TotalCount++;
            if (FileManager.Exists(cached[i].cachePath))
                m_StaleFiles.Add(cached[i].name);
        }
        yield return null;
    }

    private IEnumerator SetupAssetTable()
    {
        AssetManager.instance?.Setup(m_MergeAssetTable);
        yield return null;
    }

    /// <summary>Whether the cache holds this very bundle: its size and digest are the table's.</summary>
    private static bool HoldsFileOf(AssetBundleInfo bundle)
    {
        var file = new FileInfo(bundle.cachePath);
        if (!file.Exists)
            return false;

        string? digest = string.IsNullOrEmpty(bundle.md5bytes) ? bundle.md5 : bundle.md5bytes;
        return file.Length == bundle.size && string.Equals(FileManager.ComputeFileMD5(bundle.cachePath), digest, StringComparison.Ordinal);
    }

    /// <summary>Deletes a listed bundle's cached file of another version, which would otherwise pass for the new one.</summary>
    private void ForgetStaleFile(string? name)
    {
        if (name != null && m_StaleFiles.Remove(name) && AssetManager.GetAssetBundleInfo(name) is { } bundle)
            FileManager.DeleteFile(bundle.cachePath);
    }

    private void ForgetDownloads()
    {
        (m_TotalSize, m_TotalCount) = (0, 0);
        m_Downloads.Clear();
        m_StaleFiles.Clear();
    }
}
