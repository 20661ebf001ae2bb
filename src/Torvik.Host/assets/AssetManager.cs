namespace Torvik;

/// <summary>Loads assets by their full paths through the current table, knows what is loaded, and unloads it.</summary>
public sealed partial class AssetManager : BaseManager<AssetManager>
{
    public static string? streamingAssetsPath { get; private set; }

    public static string? assetServerUrl { get; private set; }

    public static string? downloadCachePath { get; private set; }

    public static string? streamingAssetsTablePath { get; private set; }

    public static string? serverTableUrl { get; private set; }

    public static string? serverTablePath { get; private set; }

    public static string? shareImageCdnUrl { get; private set; }

    /// <summary>Whether there is a current table.</summary>
    public static bool init => GetZelvoAssetTable() != null;

    public AssetTable? assetTable { get; set; }

    /// <summary>
    /// Takes the locations and starts with an empty table, so that every path is looked for in the built-in resources.
    /// </summary>
    public static void Start(string? streamingAssetsPath, string? assetServerUrl, string? downloadCachePath,
        string? shareImageCdnUrl, string? streamingAssetsTablePath, string? serverTableUrl, string? serverTablePath)
    {
        AssetManager.streamingAssetsPath = streamingAssetsPath;
        AssetManager.assetServerUrl = assetServerUrl;
        AssetManager.downloadCachePath = downloadCachePath;
        AssetManager.shareImageCdnUrl = shareImageCdnUrl;
        AssetManager.streamingAssetsTablePath = streamingAssetsTablePath;
        AssetManager.serverTableUrl = serverTableUrl;
        AssetManager.serverTablePath = serverTablePath;
        instance?.assetTable = new AssetTable();
    }

    public static AssetTable? GetZelvoAssetTable() => _instance?.assetTable;

    public static AssetBundleInfo? GetAssetBundleInfo(string? name) => instance?.assetTable?.GetBundleInfo(name);

    /// <summary>The bundle of that name if it is loaded.</summary>
    public static AssetBundle? GetAssetBundle(string? name) => GetAssetBundleInfo(name)?.assetBundle;

    public static AssetInfo? GetAssetInfo(string? name) => instance?.assetTable?.GetAssetInfo(name);

    public static AssetInfo? ZelvoGetAssetInfo(string? name) => GetAssetInfo(name);

    /// <summary>Makes a table the current one, and indexes it.</summary>
    public void Setup(AssetTable? table)
    {
        assetTable = table;
        table?.Analyse();
    }

    protected override void Awake()
    {
        base.Awake();
        AssetBundleInfo.bundleLoad += OnBundleChanged;
        AssetBundleInfo.bundleUnLoad += OnBundleChanged;
        AssetInfo.assetLoad += OnAssetChanged;
        AssetInfo.assetUnLoad += OnAssetChanged;
    }

    protected override void OnDestroy()
    {
        UnloadAll();
        AssetBundleInfo.bundleLoad -= OnBundleChanged;
        AssetBundleInfo.bundleUnLoad -= OnBundleChanged;
        AssetInfo.assetLoad -= OnAssetChanged;
        AssetInfo.assetUnLoad -= OnAssetChanged;
        base.OnDestroy();
    }

    /// <summary>The entry of a path. One that the table does not list gets an entry for the built-in resources.</summary>
    private static AssetInfo FindOrAddEntry(string path)
    {
        if (GetAssetInfo(path) is { } listed)
            return listed;

        var local = new LocalAssetInfo(path);
        if (path.Length > 0)
            GetZelvoAssetTable()?.AddAssetInfo(local);
        return local;
    }
}
