namespace Torvik;

/// <summary>Fetches a bundle and loads it.</summary>
public sealed class WWWReadBundleTask(string? url, bool isCheckMD5) : WWWTask(url)
{
    /// <summary>Whether <see cref="md5"/> is computed. Comparing it is up to the caller.</summary>
    public bool isCheckMD5 { get; } = isCheckMD5;

    public AssetBundle? assetBundle { get; private set; }

    public string? md5 { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        BundleRequest creation = AssetBundle.LoadFromMemoryAsync(request.bytes!);
        yield return creation;
        assetBundle = creation.assetBundle;
        md5 = isCheckMD5 ? Utility.MD5.Compute(request.bytes) : null;
        if (assetBundle == null)
            SetFail($"WWW can not read AssetBundle from {url}");
    }
}
