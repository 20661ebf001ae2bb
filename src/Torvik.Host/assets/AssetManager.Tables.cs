namespace Torvik;

// These let scripts read the tables without the content update.
public sealed partial class AssetManager
{
    public static LoadLocalAssetTableTask LoadLocalAssetTable() =>
        new LoadLocalAssetTableTask(streamingAssetsTablePath).Started();

    /// <summary>Null when there is no address for the server's table.</summary>
    public static LoadServerAssetTableTask? LoadServerAssetTable(bool download) =>
        serverTableUrl == null ? null : new LoadServerAssetTableTask(serverTableUrl, serverTablePath, download).Started();

    /// <summary>
    /// Merges the packed table into the current one. With a content server, indexing waits for the server's table.
    /// </summary>
    public sealed class LoadLocalAssetTableTask(string? assetTablePath) : CoroutineTask
    {
        public string? assetTablePath { get; } = assetTablePath;

        protected override IEnumerator OnProcess()
        {
            var table = new AssetTable();
            yield return Await(table.LoadAsync(assetTablePath, AssetPathType.StreamingAssets));
            if (fail || instance is not { } manager)
                yield break;

            manager.assetTable = AssetTable.Merge(manager.assetTable, table);
            if (assetServerUrl == null)
                manager.assetTable.Analyse();
        }
    }

    /// <summary>Merges the cached copy of the server's table into the current one, downloading it first if asked to.</summary>
    public sealed class LoadServerAssetTableTask(string? assetTableUrl, string? assetTableCachePath, bool download)
        : CoroutineTask
    {
        public string? assetTableUrl { get; } = assetTableUrl;

        public string? assetTableCachePath { get; } = assetTableCachePath;

        public bool download { get; } = download;

        protected override IEnumerator OnProcess()
        {
            if (assetTableCachePath == null)
                yield break;

            var table = new AssetTable();
            yield return download ? Download(table, assetTableCachePath) : Read(table, assetTableCachePath);
            if (!fail)
                instance?.Setup(AssetTable.Merge(GetZelvoAssetTable(), table));
        }

        private IEnumerator Read(AssetTable table, string path) => Await(table.LoadAsync(path, AssetPathType.AssetServer));

        /// <summary>
        /// A table has no digest, so a new one replaces the cached copy only when it has been read without fault.
        /// </summary>
        private IEnumerator Download(AssetTable table, string cachePath)
        {
            string newPath = cachePath + ".new";
            yield return Await(HttpManager.Download(assetTableUrl, newPath));
            if (fail)
                yield break;

            yield return Read(table, newPath);
            if (table.text == null)
                SetFail("asset table is null or empty");
            if (!fail && !FileManager.MoveFile(newPath, cachePath))
                SetFail($"Can not save the asset table as {cachePath}");
        }
    }
}
