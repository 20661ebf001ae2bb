namespace Torvik;

/// <summary>
/// Fetches a whole reply and then saves it. The old file stays as it is unless the new one has the expected digest.
/// </summary>
public sealed class WWWDownloadTask(string? url, string fileSavePath, string? expectMD5, long expectFileSize) : WWWTask(url)
{
    public string fileSavePath { get; } = fileSavePath;

    /// <summary>Empty for no check.</summary>
    public string? expectMD5 { get; } = expectMD5;

    public long expectFileSize { get; } = expectFileSize;

    public string? md5 { get; private set; }

    public long fileSize { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        try
        {
            if (FileManager.CreateDirectory(fileSavePath))
                Save(request.bytes!);
            else
                SetFail($"Can Not Create Directory For {fileSavePath}");
        }
        catch (Exception failure)
        {
            SetFail(failure);
        }
        yield break;
    }

    private void Save(byte[] body)
    {
        using var file = new DownloadFile(fileSavePath);
        file.stream.Write(body, 0, body.Length);
        fileSize = body.Length;
        if (!file.TryInstall(expectMD5, out string digest))
            SetFail($"Check {file.path} Md5  Failed from {url}");
        md5 = digest;
    }
}
