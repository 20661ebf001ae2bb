using System.Text;

namespace Torvik;

/// <summary>
/// Paths, folders and whole files. Whatever is read may be named by a "file://" address. Saving, loading and measuring
/// never throw: a failure is logged and gives an empty result.
/// </summary>
public static partial class FileManager
{
    private const string InvalidPath = "Invalid path";

    public static bool SaveFile(string? data, string? path) =>
        Misuse.Require(path, InvalidPath)
        && CreateDirectory(path)
        && Write(string.IsNullOrEmpty(data) ? [] : [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(data)], path, null);

    public static bool SaveFile(byte[] data, string? path) => CanSaveTo(path) && Write(data, path!, null);

    /// <summary>Saves a file and checks that it reads back with a digest: the given one, or else that of the data.</summary>
    public static bool SaveFileAndCheck(byte[] data, string? path, string? expectMD5) =>
        CanSaveTo(path) && Write(data, path!, string.IsNullOrEmpty(expectMD5) ? Utility.MD5.Compute(data) : expectMD5);

    public static string? LoadTextFile(string? path) => LoadBinaryFile(path) is { } bytes ? TextAsset.Decode(bytes) : null;

    public static byte[]? LoadBinaryFile(string? path)
    {
        if (!Misuse.Require(path, InvalidPath))
            return null;
        if (Exists(path))
            return Read(path, file => file.ReadAll());

        Log.Warning($"Can not find file {path}");
        return null;
    }

    public static string ComputeFileMD5(string? path) =>
        Misuse.Require(path, InvalidPath) ? Read(path, file => file.ComputeMD5()) ?? "" : "";

    /// <summary>0 for a missing file, and for one of 2 GiB or more.</summary>
    public static int GetFileSize(string? path)
    {
        try
        {
            return Exists(path) ? checked((int)new FileInfo(FileUrl.ToPath(path!)).Length) : 0;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return 0;
        }
    }

    /// <summary>Does nothing on any platform.</summary>
    public static void SetNoBackupFlag(string? path) { }

    /// <summary>Does nothing on any platform.</summary>
    public static void ResetNoBackupFlag(string? path) { }

    internal static bool Exists(string? path) => path != null && File.Exists(FileUrl.ToPath(path));

    internal static bool DeleteFile(string path) => Attempt(() =>
    {
        File.Delete(FileUrl.ToPath(path));
        return true;
    });

    /// <summary>Replaces the target in one atomic step.</summary>
    internal static bool MoveFile(string path, string target) => Attempt(() =>
    {
        File.Move(FileUrl.ToPath(path), FileUrl.ToPath(target), overwrite: true);
        return true;
    });

    private static bool CanSaveTo(string? path) =>
        Misuse.Require(path, InvalidPath) && (CreateDirectory(path) || Misuse.Refuse("Create directory failed"));

    private static bool Write(byte[] data, string path, string? expectMD5) => Attempt(() =>
    {
        ArgumentNullException.ThrowIfNull(data);
        using var file = QFileStream.Create(path);
        file.Write(data, 0, data.Length);
        file.Flush(true);
        return expectMD5 == null || file.ComputeMD5() == expectMD5 || Misuse.Refuse($"File {path} write error, MD5 error");
    });

    private static T? Read<T>(string path, Func<QFileStream, T> read) => Attempt(() =>
    {
        using var file = QFileStream.OpenToRead(path);
        return read(file);
    });

    private static T? Attempt<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            return default;
        }
    }
}
