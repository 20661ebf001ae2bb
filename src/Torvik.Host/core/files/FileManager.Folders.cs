namespace Torvik;

public static partial class FileManager
{
    /// <summary>
    /// Creates a folder with its parents and returns whether it exists. A name with an extension stands for a file, and
    /// that file's folder is created.
    /// </summary>
    public static bool CreateDirectory(string fileOrPathName) => Attempt(() =>
    {
        string path = Path.GetFullPath(FileUrl.ToPath(fileOrPathName));
        return Directory.CreateDirectory(Path.HasExtension(path) ? Path.GetDirectoryName(path)! : path).Exists;
    });

    /// <summary>Deletes a folder with all in it. False when there is none.</summary>
    public static bool DeleteDirectory(string? fileOrPathName)
    {
        if (!Directory.Exists(fileOrPathName))
            return false;

        Directory.Delete(fileOrPathName, recursive: true);
        return true;
    }

    public static List<string>? GetFilesFromDirectory(string path, bool recursively) => _GetFilesFromDirectory(path, recursively);

    /// <summary>The full paths of a folder's files, then those of its subfolders. Null when there is no such folder.</summary>
    public static List<string>? _GetFilesFromDirectory(string path, bool recursively)
    {
        string folder = FileUrl.ToPath(path);
        if (!Directory.Exists(folder))
        {
            Log.Error(InvalidPath + path);
            return null;
        }

        List<string> files = [.. Directory.GetFiles(Path.GetFullPath(folder))];
        foreach (string subfolder in recursively ? Directory.GetDirectories(folder) : [])
            files.AddRange(_GetFilesFromDirectory(subfolder, recursively) ?? []);
        return files;
    }

    /// <summary>Copies all files below a folder, overwriting.</summary>
    /// <param name="filters">A file is left out when its extension, with the dot, occurs anywhere in this text.</param>
    /// <param name="deal">Called after each copy with the target and the relative path.</param>
    public static void CopyPath(string srcPath, string dstPath, string? filters = null, Action<string, string>? deal = null)
    {
        string source = FileUrl.ToPath(srcPath);
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            if (Path.HasExtension(file) && filters != null && filters.Contains(Path.GetExtension(file)))
                continue;

            string relative = GetRelativePath(file, source)!;
            string target = Path.Combine(dstPath, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
            deal?.Invoke(target, relative);
        }
    }
}
