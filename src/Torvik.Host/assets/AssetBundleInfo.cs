namespace Torvik;

/// <summary>
/// One bundle of the table: where its file is, what it depends on, and who still needs it. All callers share one running
/// load and one running download.
/// </summary>
public sealed partial class AssetBundleInfo
{
    private const string EncipheredSuffix = "bytes";

    public AssetBundleInfo(string name, long size, string? variant, long version, string? md5, string? md5bytes,
        List<string> dependList, List<string> assetList, AssetPathType pathType)
    {
        (this.name, this.size, this.variant, this.version) = (name, size, variant, version);
        (this.md5, this.md5bytes, this.dependList, this.pathType) = (md5, md5bytes, dependList, pathType);
        assetDict = new Dictionary<string, AssetInfo>(assetList.Count);
        foreach (string path in assetList)
            AddAssetInfo(new BundleAssetInfo(path, this));
    }

    public AssetBundleInfo(string name, long size, string? variant, long version, string? md5,
        List<string> dependList, List<string> assetList, AssetPathType pathType)
        : this(name, size, variant, version, md5, null, dependList, assetList, pathType) { }

    public string name { get; }

    /// <summary>Of its file on the content server, in bytes.</summary>
    public long size { get; }

    public string? variant { get; }

    public long version { get; }

    /// <summary>The digest of the bundle before any enciphering.</summary>
    public string? md5 { get; }

    /// <summary>The digest of the enciphered file; empty when the bundle is not enciphered.</summary>
    public string? md5bytes { get; }

    public AssetPathType pathType { get; }

    public List<string> dependList { get; }

    public Dictionary<string, AssetInfo> assetDict { get; }

    /// <summary>The entries of <see cref="dependList"/>, linked when the table is analysed.</summary>
    public Dictionary<string, AssetBundleInfo> dependBundleDict { get; } = [];

    public bool fromStreamingAssets => pathType == AssetPathType.StreamingAssets;

    public bool fromAssetServer => pathType == AssetPathType.AssetServer;

    /// <summary>The bare name of its file.</summary>
    public string rawUrl =>
        FileName(name, QConfig.Asset.useVersionAsFileName ? version : null, isEnciphered, Setting.assetBundleSuffix);

    /// <summary>Where the file is read or fetched from.</summary>
    public string url => fromAssetServer ? FileManager.PathCombine(AssetUpdater.instance.url, rawUrl) : streamingUrl;

    public string cachePath => FileManager.PathCombine(AssetManager.downloadCachePath, rawUrl);

    public string streamingUrl => FileManager.PathCombine(AssetManager.streamingAssetsPath, rawUrl);

    /// <summary>Whether it can be loaded without a download.</summary>
    public bool fileExists => ZelvoPreDownload.IsLocalAssets(rawUrl) || fromStreamingAssets || FileManager.Exists(cachePath);

    private bool isEnciphered => !string.IsNullOrEmpty(md5bytes);

    /// <summary>The digest of the file as it is stored.</summary>
    private string? fileMD5 => isEnciphered ? md5bytes : md5;

    /// <param name="version">Null for a name without it.</param>
    public static string FileName(string name, long? version, bool isEnciphered, string? plainSuffix) =>
        $"{name}{(version == null ? "" : $".{version}")}.{(isEnciphered ? EncipheredSuffix : plainSuffix)}";

    public bool AddDependency(AssetBundleInfo? bundle)
    {
        if (bundle == null)
            return Misuse.Refuse("Invalid bundle");

        dependBundleDict.TryAdd(bundle.name, bundle);
        return true;
    }

    public bool AddAssetInfo(BundleAssetInfo? asset)
    {
        if (asset == null)
            return Misuse.Refuse("Invalid asset");
        if (asset.bundleInfo != this)
            return Misuse.Refuse($"Asset {asset.name} has save in bundle {asset.bundleInfo.name}");
        return assetDict.TryAdd(asset.name, asset) || Misuse.Refuse($"Repeated asset {asset.name} in bundle");
    }
}
