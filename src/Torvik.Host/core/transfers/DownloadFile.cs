namespace Torvik;

/// <summary>
/// The ".tmp" file of a download. It takes its target's place, in one atomic step, only when it is complete and has the
/// expected digest; otherwise it stays where it is, and the next download of that target overwrites it.
/// </summary>
internal sealed class DownloadFile(string targetPath) : IDisposable
{
    public string path => stream.Name;

    public QFileStream stream { get; } = QFileStream.Create(targetPath + QConfig.Network.tempDownloadFileSuffix);

    /// <summary>Closes the file and moves it into place, unless its digest is not the expected one.</summary>
    /// <param name="expectMD5">Empty for no check.</param>
    public bool TryInstall(string? expectMD5, out string md5)
    {
        md5 = stream.ComputeMD5();
        Dispose();
        if (!string.IsNullOrEmpty(expectMD5) && md5 != expectMD5)
            return false;

        File.Move(path, FileUrl.ToPath(targetPath), overwrite: true);
        return true;
    }

    public void Dispose() => stream.Dispose();
}
