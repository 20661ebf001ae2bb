namespace Torvik;

public sealed partial class AssetManager
{
    private static string NotFound(string? name) => $"Asset not found {Path.GetFileNameWithoutExtension(name)}";

    private static string NoSuchBundle(string? name) => $"Can not find AssetBundle {name}";

    /// <summary>Loads the objects under a path, downloading and loading its bundle first when that is needed.</summary>
    public sealed class LoadAssetTask(string? name, Type? assetType = null) : CoroutineTask
    {
        public string name { get; } = name ?? "";

        public Type? assetType { get; } = assetType;

        public Object? asset { get; private set; }

        public Object[]? subAssets { get; private set; }

        /// <summary>Whether it failed because the path holds no object that fits.</summary>
        internal bool foundNothing { get; private set; }

        protected override IEnumerator OnProcess()
        {
            AssetInfo entry = FindOrAddEntry(name);
            if (entry.loaded)
            {
                (asset, subAssets) = (entry.asset, entry.subAssets);
                yield break;
            }

            // The load is asked for the result, since the entry may be unloaded again before this routine goes on.
            AssetInfo.LoadAssetTask load = entry.LoadAsync(assetType);
            yield return Await(load, "Load asset failed");
            (asset, subAssets) = (load.asset, load.subAssets);
            if (asset == null && !fail)
            {
                foundNothing = true;
                SetFail(NotFound(name));
            }
        }
    }

    public sealed class DownloadAssetBundleTask(string? name) : CoroutineTask
    {
        public string? name { get; } = name;

        protected override IEnumerator OnProcess()
        {
            if (GetAssetBundleInfo(name) is { } bundle)
                yield return Await(bundle.Download());
            else
                SetFail(NoSuchBundle(name));
        }
    }

    /// <summary>Loads a bundle, which <see cref="GetAssetBundle"/> then gives.</summary>
    public sealed class LoadAssetBundleTask(string? name) : CoroutineTask
    {
        public string? name { get; } = name;

        /// <summary>Always null, like <see cref="subAssets"/>; scripts may read them.</summary>
        public Object? asset => null;

        public Object[]? subAssets => null;

        protected override IEnumerator OnProcess()
        {
            if (GetAssetBundleInfo(name) is { } bundle)
                yield return Await(bundle.LoadAsync());
            else
                SetFail(NoSuchBundle(name));
        }
    }
}
