namespace Torvik;

/// <summary>Reads the packed or the cached table. After a failure its table is empty.</summary>
public sealed class AssetTableLocalTask(string? path, AssetPathType assetPathType) : CoroutineTask
{
    public AssetTable assetTable { get; } = new();

    protected override IEnumerator OnProcess()
    {
        yield return Await(assetTable.LoadAsync(path, assetPathType));
    }
}
