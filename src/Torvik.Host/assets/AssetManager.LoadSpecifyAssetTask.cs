namespace Torvik;

public sealed partial class AssetManager
{
    /// <summary>
    /// The base of the typed loads, which pick their object from what a path holds. A load can fail for one object and
    /// still find another, so callers go by the task's result.
    /// </summary>
    public class LoadSpecifyAssetTask(string? name, Type? type) : CoroutineTask
    {
        public string? assetName { get; } = name;

        public Type? assetType { get; } = type;

        /// <summary>Whether the hooks have not found the object that the load is for.</summary>
        private protected virtual bool isEmptyHanded => false;

        /// <summary>The sub-object that is wanted; empty for the one named after the file.</summary>
        private protected string? subName { get; init; }

        private string? wanted => string.IsNullOrEmpty(subName) ? assetName : subName;

        protected override IEnumerator OnProcess()
        {
            LoadAssetTask load = new LoadAssetTask(assetName, assetType).Started();
            yield return load.WaitForFinish();

            if (load.fail)
            {
                // Nothing at all counts as not finding the sub-object that is wanted.
                SetFail(load.foundNothing ? NotFound(wanted) : load.error);
                yield break;
            }

            if (load.asset != null)
                OnProcessAsset(load.asset);
            if (load.subAssets != null)
                OnProcessSubAssets(load.subAssets);
            if (isEmptyHanded)
                SetFail(NotFound(wanted));
        }

        protected virtual void OnProcessAsset(Object asset) { }

        protected virtual void OnProcessSubAssets(Object[] subAssets) { }

        private protected static string TypeError(Object found, string expected) =>
            $"Asset type error, type is {found.GetType().Name}, expect {expected}";

        /// <summary>The object if it has the type; otherwise the task fails.</summary>
        private protected T? Expect<T>(Object asset, string? expected = null) where T : Object
        {
            if (asset is not T)
                SetFail(TypeError(asset, expected ?? typeof(T).Name));
            return asset as T;
        }

        /// <summary>
        /// The first object of the wanted name and type. One of that name with another type before it fails the task.
        /// </summary>
        private protected T? Search<T>(IEnumerable<Object> subAssets, Func<Object, string> complaint) where T : Object
        {
            string? wantedName = Path.GetFileNameWithoutExtension(wanted);
            foreach (Object candidate in subAssets.Where(candidate => candidate.name == wantedName))
            {
                if (candidate is T found)
                    return found;
                SetFail(complaint(candidate));
            }
            return null;
        }
    }
}
