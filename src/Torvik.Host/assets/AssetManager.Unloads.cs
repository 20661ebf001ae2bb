namespace Torvik;

// Unloading changes the two registries, so every walk is over a copy.
public sealed partial class AssetManager
{
    private readonly Dictionary<string, AssetBundleInfo> loadedBundleDict = [];
    private readonly Dictionary<string, AssetInfo> loadedAssetDict = [];

    public static void SetAssetBundleKeepTag(string? name, bool isKeep) => GetAssetBundleInfo(name)?.keepTag = isKeep;

    public static void SetAssetKeepTag(string? name, bool isKeep) => GetAssetInfo(name)?.keepTag = isKeep;

    public static AssetUnloadTask UnloadUnusedResources(AssetUnloadLevel level = AssetUnloadLevel.All) =>
        new AssetUnloadTask(level).Started();

    /// <summary>
    /// Unloads the assets and bundles whose names begin with a text, keep tags or not. The bundles that they depend on
    /// are not released.
    /// </summary>
    /// <param name="ignoreName">Spares the names that begin with it; so "" spares all, and null none.</param>
    public static void UnloadResources(string startName, string? ignoreName = null)
    {
        if (instance is not { } manager)
            return;

        foreach (AssetInfo asset in manager.loadedAssetDict.Values.Where(asset => IsMeant(asset.name)).ToArray())
        {
            asset.keepTag = false;
            asset.Unload();
        }

        foreach (AssetBundleInfo bundle in manager.loadedBundleDict.Values.Where(bundle => IsMeant(bundle.name)).ToArray())
        {
            bundle.keepTag = false;
            bundle.Unload(unloadDepend: false);
        }

        bool IsMeant(string name) =>
            name.StartsWith(startName, StringComparison.Ordinal)
            && (ignoreName == null || !name.StartsWith(ignoreName, StringComparison.Ordinal));
    }

    /// <summary>Unloads all that is unused. Each asset that is kept or still loading refuses with an error line.</summary>
    public static void UnloadAllResources() => instance?.UnloadAll();

    private static void Register<T>(Dictionary<string, T> registry, string name, T entry, bool isLoaded)
    {
        if (isLoaded)
            registry[name] = entry;
        else
            registry.Remove(name);
    }

    private void OnBundleChanged(object? parm)
    {
        if (parm is AssetBundleInfo bundle)
            Register(loadedBundleDict, bundle.name, bundle, bundle.loaded);
    }

    private void OnAssetChanged(object? parm)
    {
        if (parm is AssetInfo asset)
            Register(loadedAssetDict, asset.name, asset, asset.loaded);
    }

    private void UnloadAll()
    {
        UnloadAssets(_ => true);
        UnloadUnusedBundles();
    }

    private void UnloadAssets(Func<AssetInfo, bool> isMeant)
    {
        foreach (AssetInfo asset in loadedAssetDict.Values.Where(isMeant).ToArray())
            asset.Unload();
    }

    private void UnloadUnusedBundles()
    {
        foreach (AssetBundleInfo bundle in loadedBundleDict.Values.ToArray())
        {
            if (bundle.unused)
                bundle.Unload(unloadDepend: true);
        }
    }

    /// <summary>Unloads the unused bundles and assets, and frees the objects that nothing refers to any more.</summary>
    public sealed class AssetUnloadTask(AssetUnloadLevel level) : CoroutineTask
    {
        public AssetUnloadLevel level { get; } = level;

        protected override IEnumerator OnProcess()
        {
            instance?.UnloadUnusedBundles();
            instance?.UnloadAssets(asset => asset.unused);

            // The sweep is a full garbage collection.
            yield return Resources.UnloadUnusedAssets();
        }
    }
}
