namespace Torvik;

public sealed partial class AssetBundleInfo
{
    private LoadOrDownloadAssetBundleTask? loadTask;

    /// <summary>Raised with the entry when it has been loaded.</summary>
    public static event QEventHandler1? bundleLoad;

    /// <summary>Raised with the entry when it has been unloaded.</summary>
    public static event QEventHandler1? bundleUnLoad;

    public AssetBundle? assetBundle { get; private set; }

    /// <summary>Protects it from the unloading of unused resources and of everything.</summary>
    public bool keepTag { get; set; }

    /// <summary>How many loaded or loading bundles depend on it.</summary>
    public int reference { get; private set; }

    /// <summary>How many of its assets are being loaded.</summary>
    public int assetLoadingCount { get; internal set; }

    public bool loaded => assetBundle != null;

    public bool loading => loadTask != null;

    public bool unused => !keepTag && reference == 0 && assetLoadingCount == 0 && !loading;

    /// <summary>Downloads what is missing, loads the bundles that it depends on, and then loads this one.</summary>
    public LoadOrDownloadAssetBundleTask LoadAsync()
    {
        if (loaded)
            return new LoadOrDownloadAssetBundleTask(this).Started();
        if (loadTask != null)
            return loadTask;

        AssetBundleInfo[] retained = [.. dependBundleDict.Values];
        Array.ForEach(retained, dependency => dependency.Retain());
        LoadOrDownloadAssetBundleTask task = loadTask = new LoadOrDownloadAssetBundleTask(this);
        task.Finish(_ =>
        {
            (loadTask, assetBundle) = (null, task.assetBundle);
            if (loaded)
                bundleLoad?.Invoke(this);
            else
                Array.ForEach(retained, dependency => dependency.Release());
        });
        return task.Started();
    }

    /// <summary>Unloads a bundle that is unused. The objects taken from it stay valid.</summary>
    /// <param name="unloadDepend">Whether its dependencies are released, and unloaded too when that leaves them unused.</param>
    public bool Unload(bool unloadDepend)
    {
        if (!unused)
            return Misuse.Refuse($"Bundle {name} cannot unload, it is not unused");
        if (assetBundle == null)
            return true;

        assetBundle.Unload();
        assetBundle = null;
        bundleUnLoad?.Invoke(this);
        if (unloadDepend)
            ReleaseDependencies();
        return true;
    }

    public void Retain() => reference++;

    public void Release()
    {
        if (reference == 0)
            Log.Error("Invalid release, current reference is 0");
        else
            reference--;
    }

    private void ReleaseDependencies()
    {
        foreach (AssetBundleInfo dependency in dependBundleDict.Values)
        {
            dependency.Release();
            if (dependency.unused)
                dependency.Unload(unloadDepend: true);
        }
    }

    public sealed class LoadOrDownloadAssetBundleTask(AssetBundleInfo assetBundleInfo) : CoroutineTask
    {
        public AssetBundleInfo assetBundleInfo { get; } = assetBundleInfo;

        public AssetBundle? assetBundle { get; private set; }

        protected override IEnumerator OnProcess()
        {
            if (assetBundleInfo.loaded)
                assetBundle = assetBundleInfo.assetBundle;
            else
                yield return assetBundleInfo.loadTask == this ? Load() : Join(assetBundleInfo.LoadAsync());
        }

        private IEnumerator Load()
        {
            string heading = $"Load AssetBundle {assetBundleInfo.name} fialed";
            yield return Await(assetBundleInfo.Download(), heading);
            if (fail)
                yield break;

            Task[] dependencies = [.. assetBundleInfo.dependBundleDict.Values.Select(dependency => dependency.LoadAsync())];
            yield return AwaitAll(dependencies, heading);
            if (fail)
                yield break;

            LoadAssetBundleTask load = new LoadAssetBundleTask(assetBundleInfo).Started();
            yield return Await(load, heading);
            assetBundle = load.assetBundle;
        }

        /// <summary>
        /// For a bundle that was unloaded before this task's first step: only the entry's own load registers it.
        /// </summary>
        private IEnumerator Join(LoadOrDownloadAssetBundleTask own)
        {
            yield return Await(own);
            assetBundle = own.assetBundle;
        }
    }
}
