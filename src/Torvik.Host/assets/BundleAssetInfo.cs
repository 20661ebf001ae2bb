/*
 * Gets an asset out of its bundle, either at once or through a task. The immediate path refuses
 * when the bundle is not in memory, while the task loads the bundle first and then requests the
 * asset from it. Both reuse a result that is already stored. While a load task is set, it is
 * counted on the bundle, which its assets share.
 */
namespace Torvik;

/// <summary>An asset inside a bundle.</summary>
public sealed class BundleAssetInfo(string name, AssetBundleInfo bundleInfo) : AssetInfo(name)
{
    public AssetBundleInfo bundleInfo { get; } = bundleInfo;

    /// <summary>
    /// Needs its bundle loaded, and finds sprites only. Other kinds must have been loaded asynchronously before.
    /// </summary>
    public override bool Load()
    {
        if (asset != null)
            return true;
        if (bundleInfo.assetBundle is not { } bundle)
            return Misuse.Refuse($"{name} cannot load, need to load asset bundle first");

        // The first sprite found becomes the main asset; an empty result passes null to Store.
        Object[] sprites = bundle.LoadAssetWithSubAssets(name, typeof(Sprite));
        if (Store(sprites.FirstOrDefault(), sprites))
            OnAssetLoad();
        else
            Log.Info($"{name} load failed");
        return loaded;
    }

    /// <summary>Loads its bundle first when that is needed.</summary>
    public override LoadAssetTask LoadAsync(Type? assetType) => Share(new LoadBundleAssetTask(this, assetType));

    private protected override void SetLoadTask(LoadAssetTask? task)
    {
        // Each non-null task adds one and each null takes one off, so sets and clears must
        // alternate or the bundle's count drifts.
        bundleInfo.assetLoadingCount += task == null ? -1 : 1;
        base.SetLoadTask(task);
    }

    public sealed class LoadBundleAssetTask(BundleAssetInfo assetInfo, Type? assetType) : LoadAssetTask
    {
        public BundleAssetInfo assetInfo { get; } = assetInfo;

        public Type? assetType { get; } = assetType;

        protected override IEnumerator OnProcess()
        {
            // A stored result is handed over as it is, even if assetType asks for another type.
            if (assetInfo.loaded)
            {
                (asset, subAssets) = (assetInfo.asset, assetInfo.subAssets);
                yield break;
            }

            Task? bundleLoad = assetInfo.bundleInfo.loaded ? null : assetInfo.bundleInfo.LoadAsync();
            if (bundleLoad != null)
                yield return bundleLoad.WaitForFinish();
            // Tests the bundle itself, which covers both a failed load and a skipped one.
            if (assetInfo.bundleInfo.assetBundle is not { } bundle)
            {
                SetFail($"Load bundle failed, {bundleLoad?.error}");
                yield break;
            }

            AssetRequest request = bundle.LoadAssetAsync(assetInfo.name, assetType);
            yield return request;
            (asset, subAssets) = (request.asset, request.allAssets);
            // Only a null array fails here; a null main asset alone does not.
            if (subAssets == null)
                SetFail($"Load sub asset failed, asset name:{assetInfo.name}", request.error);
        }
    }
}
