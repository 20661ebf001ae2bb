namespace Torvik;

/// <summary>An asset that no bundle lists, and that is therefore looked for in the built-in resources.</summary>
public sealed class LocalAssetInfo(string name) : AssetInfo(name)
{
    private const string BundledPrefix = "Assets/_Assets/";

    /// <summary>Unlike the asynchronous load it takes the path as it is, and raises no event.</summary>
    public override bool Load() => asset != null || Store(Resources.Load(name), Resources.LoadAll<Sprite>(name));

    /// <summary>Loads the main object, whatever type is asked for.</summary>
    public override LoadAssetTask LoadAsync(Type? assetType) => Share(new LoadLocalAssetTask(this));

    public sealed class LoadLocalAssetTask(LocalAssetInfo assetInfo) : LoadAssetTask
    {
        public LocalAssetInfo assetInfo { get; } = assetInfo;

        // The cut is at the first dot, and the prefix's length goes wherever the prefix stands; scripts may rely on both.
        private string resourcePath
        {
            get
            {
                string path = assetInfo.name.Split('.')[0];
                return path.Contains(BundledPrefix) ? path[BundledPrefix.Length..] : path;
            }
        }

        protected override IEnumerator OnProcess()
        {
            if (string.IsNullOrEmpty(assetInfo.name))
                SetFail("Load asset fail, asset name is null");
            else if (assetInfo.loaded)
                (asset, subAssets) = (assetInfo.asset, assetInfo.subAssets);
            else
                yield return LoadResource();
        }

        private IEnumerator LoadResource()
        {
            ZelvoLog.print("Orlen", "Resource的file path", resourcePath);
            AssetRequest request = Resources.LoadAsync(resourcePath);
            yield return request;
            asset = request.asset;
            ZelvoLog.print("Orlen", "Resource的file aseet", asset);
            if (asset == null)
                SetFail($"Can not load asset {assetInfo.name} from Resources", request.error);
        }
    }
}
