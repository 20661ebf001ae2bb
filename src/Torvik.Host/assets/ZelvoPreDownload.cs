using Torvik;

/// <summary>
/// The component behind a button that offers to fetch groups of optional bundles ahead of need, chosen by name prefix:
/// it sums up what the cache lacks and downloads it with the loading bar. Scripts drive it.
/// </summary>
public sealed partial class ZelvoPreDownload : Component
{
    public static ZelvoPreDownload? instance { get; set; }

    /// <summary>In bytes.</summary>
    public long totalSize { get; set; }

    public long totalCount { get; set; }

    public List<string>? arryAllows;

    /// <summary>In table order.</summary>
    public List<string>? arryDownloads;

    /// <summary>Replaces the allowed prefixes by the values of a table, in index order for an array.</summary>
    /// <exception cref="ArgumentException">A value is not a text.</exception>
    public void SetBoundlePath(LuaTable? t)
    {
        if (t == null)
            return;

        var allows = new List<string>();
        int count = t.length;
        for (int i = 1; i <= count; i++)
            allows.Add(t[i] as string ?? throw new ArgumentException($"The prefix at {i} is not a text"));
        foreach ((object key, object value) in t.Pairs())
        {
            // The array part is in already; the other keys follow in the table's order.
            if (key is double index && index >= 1 && index <= count && index == Math.Floor(index))
                continue;
            allows.Add(value as string ?? throw new ArgumentException($"The prefix at {key} is not a text"));
        }
        arryAllows = allows;
    }

    public bool IsAllowPreDownload(string? infoName)
    {
        if (arryAllows == null || infoName == null)
            return false;
        foreach (string prefix in arryAllows)
        {
            if (infoName.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Lists the allowed bundles of the server that the cache lacks, and enables the button when there are any.</summary>
    public IEnumerator SummaryPreDownloadSize()
    {
        (totalSize, totalCount, arryDownloads) = (0, 0, []);
        foreach (AssetBundleInfo bundle in AssetManager.GetZelvoAssetTable()?.bundleDict.Values ?? Enumerable.Empty<AssetBundleInfo>())
        {
            if (!IsAllowPreDownload(bundle.name))
                continue;
            if (bundle.fromAssetServer && !FileManager.Exists(bundle.cachePath))
            {
                ZelvoLog.print("Asset", "<color=lime>需要下載檔案==" + bundle.name, "True</color>");
                Log.Info($"============{bundle.name}============");
                arryDownloads.Add(bundle.name);
                totalSize += bundle.size;
                totalCount++;
            }
            else if (Application.platformKind != PlatformKind.Android && bundle.fromStreamingAssets
                && !FileManager.Exists(bundle.streamingUrl))
            {
                ZelvoLog.print("Asset", "<color=lime>本機缺少，需要下載檔案==" + bundle.name, "False</color>");
            }
        }
        SetButton(totalCount > 0);
        yield return 1;
    }

    /// <summary>Downloads what the last summary listed, on the loading bar. A second call needs a new summary.</summary>
    public IEnumerator StartPreDownload()
    {
        SetButton(false);
        if (arryDownloads is not { Count: > 0 } names)
            yield break;

        ZelvoLoading? loading = ZelvoLoading.loading.OrNull();
        loading?.LoginReset(true);
        loading?.AddLoadingFilesNum(totalCount);
        var funnel = new AssetUpdater.DownloadFunnel(names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            yield return AssetUpdater.FetchThroughQueue(names[i]);
            ZelvoLoading.loading.OrNull()?.AddLoadingFilesFin();
            funnel.Passed(i);
        }

        (arryDownloads, totalSize, totalCount) = (null, 0, 0);
        Log.Info("<color=#CCFF55>下載結束</color>");
        yield return AssetUpdater.WaitForShownBar();
    }

    /// <summary>Reads nothing yet: no setting names bundle files that count as present.</summary>
    public static IEnumerator LoadLocalAssetSetting()
    {
        _ = Setting.assetBundleLevel;
        yield return true;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void SetButton(bool isInteractable)
    {
        if (GetComponent<Button>() is { } button)
            button.interactable = isInteractable;
    }
}
