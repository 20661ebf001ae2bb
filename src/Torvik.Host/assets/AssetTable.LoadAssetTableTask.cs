/*
 * Reads a table's text from packed content or from a file and hands it to TryFromYaml, which adds
 * the bundles; LoadAsync starts it, and merging and indexing are left to the caller.
 */
namespace Torvik;

public sealed partial class AssetTable
{
    /// <summary>Reads a table file into a table. A missing file counts as an empty table; only a faulty one fails.</summary>
    public sealed class LoadAssetTableTask(AssetTable table, string? filePath, AssetPathType assetPathType) : CoroutineTask
    {
        protected override IEnumerator OnProcess()
        {
            if (assetPathType is not (AssetPathType.AssetServer or AssetPathType.StreamingAssets))
            {
                Log.Info($"Invalid path type {assetPathType}");
                yield break;
            }

            bool isPacked = assetPathType == AssetPathType.StreamingAssets;
            // On Android packed content lies inside the application package, out of reach of
            // ordinary file reads.
            Task read = isPacked && Application.platformKind == PlatformKind.Android
                ? new WWWReadTextTask(filePath)
                : new FileReadTextTask(filePath);
            yield return read.Start().WaitForFinish();

            string? yml = (read as WWWReadTextTask)?.text ?? (read as FileReadTextTask)?.text;
            // The outcome of the read is not checked, so a missing file arrives here as no text.
            // table.text then stays null in a new table, which the server table's download treats
            // as a failure.
            if (string.IsNullOrEmpty(yml))
            {
                if (isPacked)
                    Log.Info("asset table is null or empty");
            }
            else if (table.TryFromYaml(yml, assetPathType) is { } fault)
            {
                SetFail(fault);
            }
        }
    }
}
