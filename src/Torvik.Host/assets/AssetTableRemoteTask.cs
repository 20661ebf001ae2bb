namespace Torvik;

/// <summary>Fetches a table from the content server.</summary>
public sealed class AssetTableRemoteTask(string? url) : CoroutineTask
{
    private const float FetchTimeout = 10;

    /// <summary>Null after a failure, without an address, and for an empty text.</summary>
    public AssetTable? assetTable { get; private set; }

    protected override IEnumerator OnProcess()
    {
        if (string.IsNullOrEmpty(url))
            yield break;

        WWWReadTextTask fetch = HttpManager.GetText(url, FetchTimeout);
        yield return Await(fetch);
        if (string.IsNullOrEmpty(fetch.text))
            yield break;

        var table = new AssetTable();
        if (table.TryFromYaml(fetch.text, AssetPathType.AssetServer) is { } fault)
            SetFail(fault);
        else
            assetTable = table;
    }
}
