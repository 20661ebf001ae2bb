namespace Torvik;

/// <summary>Lists the bundles of the game's content and the assets in each, in the order they were added.</summary>
public sealed partial class AssetTable
{
    public Dictionary<string, AssetBundleInfo> bundleDict { get; set; } = [];

    /// <summary>The assets by their full paths. <see cref="Analyse"/> fills it.</summary>
    public Dictionary<string, AssetInfo> assetDict { get; set; } = [];

    /// <summary>The YAML text that it was last read from; null for a merged table.</summary>
    public string? text { get; set; }

    /// <summary>
    /// A new table with the bundles of both, whose entries it shares. A bundle of the second takes the place of its
    /// namesake only when their versions differ. Run <see cref="Analyse"/> before using it.
    /// </summary>
    public static AssetTable Merge(AssetTable? t1, AssetTable? t2)
    {
        var merged = new AssetTable { bundleDict = new(t1?.bundleDict ?? []) };
        foreach ((string name, AssetBundleInfo bundle) in t2?.bundleDict ?? [])
        {
            if (merged.GetBundleInfo(name)?.version != bundle.version)
                merged.bundleDict[name] = bundle;
        }
        return merged;
    }

    /// <summary>Indexes the assets, of equal paths the later, and links the bundles to those they depend on.</summary>
    public void Analyse()
    {
        assetDict.Clear();
        assetDict.EnsureCapacity(bundleDict.Values.Sum(bundle => bundle.assetDict.Count));
        foreach (AssetBundleInfo bundle in bundleDict.Values)
        {
            foreach ((string path, AssetInfo asset) in bundle.assetDict)
                assetDict[path] = asset;
            LinkDependencies(bundle);
        }
        BreakCycles();
    }

    public void AddAssetBundleInfo(AssetBundleInfo? info)
    {
        if (info == null)
            Log.Error("Invalid asset bundle info");
        else if (!bundleDict.TryAdd(info.name, info))
            Log.Error($"Repeated bundle {info.name}");
    }

    public void AddAssetInfo(AssetInfo? info)
    {
        if (info == null)
            Log.Error("Invalid asset info");
        else if (!assetDict.TryAdd(info.name, info))
            Log.Error($"Repeated asset {info.name}");
    }

    public AssetBundleInfo? GetBundleInfo(string? name) => name == null ? null : bundleDict.GetValueOrDefault(name);

    public AssetInfo? GetAssetInfo(string? name) =>
        Misuse.Require(name, "Get asset info fail, name is null") ? assetDict.GetValueOrDefault(name) : null;

    /// <summary>Starts to read a table file into this table.</summary>
    public Task LoadAsync(string? filePath, AssetPathType assetPathType) =>
        new LoadAssetTableTask(this, filePath, assetPathType).Start();

    private void LinkDependencies(AssetBundleInfo bundle)
    {
        foreach (string name in bundle.dependList)
        {
            if (GetBundleInfo(name) is { } dependency)
                bundle.AddDependency(dependency);
            else
                Log.Error($"Can not find depend bundle {name} from depend list of {bundle.name}");
        }
    }

    // A table file with a cycle is refused, but two sound ones can merge into one.
    private void BreakCycles()
    {
        var cycles = DependencyCycles.Find(bundleDict.Keys, name => bundleDict[name].dependList.Where(bundleDict.ContainsKey));
        foreach (string[] cycle in cycles)
        {
            Log.Error($"Invalid asset table, {DependencyCycles.Describe(cycle)}");
            bundleDict[cycle[^2]].dependBundleDict.Remove(cycle[^1]);
        }
    }
}
