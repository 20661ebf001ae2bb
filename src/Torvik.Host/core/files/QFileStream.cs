namespace Torvik;

/// <summary>The framework's file stream. It takes a "file://" address as well as a path.</summary>
public sealed class QFileStream(string name, FileMode mode, FileAccess access, FileShare share)
    : FileStream(FileUrl.ToPath(name), mode, access, share)
{
    public QFileStream(string name, FileMode mode)
        : this(name, mode, mode == FileMode.Append ? FileAccess.Write : FileAccess.ReadWrite, FileShare.Read) { }

    /// <summary>
    /// Hands the bytes to the operating system. It never waits for the device, since downloads flush every chunk.
    /// </summary>
    public override void Flush(bool flushToDisk) => base.Flush(flushToDisk: false);

    internal static QFileStream OpenToRead(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>Creates or empties a file that nothing else can open meanwhile.</summary>
    internal static QFileStream Create(string path) => new(path, FileMode.Create, FileAccess.ReadWrite, FileShare.None);

    internal byte[] ReadAll()
    {
        byte[] bytes = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        Position = 0;
        ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The digest of the whole file as it reads back.</summary>
    internal string ComputeMD5()
    {
        Flush(true);
        Position = 0;
        return Utility.MD5.Compute(new BufferedStream(this, 256 * 1024));
    }
}
