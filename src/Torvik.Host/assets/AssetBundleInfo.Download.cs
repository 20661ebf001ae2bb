namespace Torvik;

public sealed partial class AssetBundleInfo
{
    private DownloadAssetBundleTask? downloadTask;

    public bool downloading => downloadTask != null;

    /// <summary>A downloaded bundle can hold scripts, so one that cannot be checked is refused.</summary>
    private string? digestComplaint =>
        string.IsNullOrEmpty(fileMD5) ? $"AssetBundle {name} is refused, the asset table has no MD5 for it" : null;

    /// <summary>Downloads the files that are missing from the cache: its own and those of all that it depends on.</summary>
    public Task Download()
    {
        if (downloadTask != null)
            return downloadTask;

        downloadTask = new DownloadAssetBundleTask(this, withDepend: true);
        return downloadTask.Finish(_ => downloadTask = null).Start();
    }

    public sealed class DownloadAssetBundleTask(AssetBundleInfo info, bool withDepend) : CoroutineTask
    {
        public AssetBundleInfo assetBundleInfo => info;

        public bool withDepend { get; } = withDepend;

        protected override IEnumerator OnProcess()
        {
            Task[] dependencies = withDepend ? [.. info.dependBundleDict.Values.Select(dependency => dependency.Download())] : [];
            if (info.fromAssetServer && !info.fileExists)
            {
                string heading = $"Download AssetBundle failed, url:{info.url} ";
                if (info.digestComplaint is { } complaint)
                    SetFail(heading, complaint);
                else
                    yield return Await(HttpManager.Download(info.url, info.cachePath, info.fileMD5, info.size), heading);
            }
            yield return AwaitAll(dependencies, "Depend AssetBundle download failed ");
        }
    }
}
