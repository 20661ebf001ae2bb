namespace Torvik;

/// <summary>Downloads a bundle of the current table with all that it depends on.</summary>
public sealed class AssetBundleDownloadTask(string? name) : CoroutineTask
{
    protected override IEnumerator OnProcess()
    {
        if (AssetManager.GetAssetBundleInfo(name) is { } bundle)
            yield return Await(bundle.Download());
        else
            SetFail($"not find AssetBundle info {name}");
    }
}
