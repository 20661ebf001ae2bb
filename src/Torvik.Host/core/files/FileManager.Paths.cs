using System.Diagnostics.CodeAnalysis;

namespace Torvik;

public static partial class FileManager
{
    /// <summary>A running game has no project folder.</summary>
    public static string projectPath
    {
        get
        {
            Log.Error("Can not get project path in run time");
            return "";
        }
    }

    /// <summary>Joins with "/", leaving out an empty part. Nothing is trimmed.</summary>
    public static string PathCombine(string? path1, string? path2) =>
        string.IsNullOrEmpty(path1) || string.IsNullOrEmpty(path2) ? path1 + path2 : $"{path1}/{path2}";

    public static string PathCombine(string? path1, string? path2, string? path3) =>
        PathCombine(PathCombine(path1, path2), path3);

    /// <summary>The address under which a web request finds a local path.</summary>
    public static string GetAppUrl(string relativePath) =>
        Application.platformKind != PlatformKind.Desktop || relativePath.Contains(FileUrl.Scheme)
            ? relativePath
            : PathCombine(FileUrl.Scheme, relativePath);

    /// <summary>What follows the first occurrence of the root and its separator; null when the root does not occur.</summary>
    public static string? GetRelativePath(string fullPath, string relativeRootPath)
    {
        string path = FormatLinuxPathSeparator(fullPath), root = FormatLinuxPathSeparator(relativeRootPath);
        int start = path.IndexOf(root, StringComparison.Ordinal);
        if (start < 0)
            return null;

        int rest = start + root.Length + (root.EndsWith('/') ? 0 : 1);
        return path[Math.Min(rest, path.Length)..];
    }

    /// <summary>The path from the last folder of the root on; null when the root does not occur.</summary>
    public static string? GetDependPath(string fullPath, string rootPath)
    {
        int start = fullPath.IndexOf(rootPath, StringComparison.Ordinal);
        if (start < 0)
            return null;

        int separator = fullPath.AsSpan(0, start + rootPath.Length).LastIndexOfAny('/', '\\');
        return separator < 0 ? rootPath : fullPath[(separator + 1)..];
    }

    [return: NotNullIfNotNull(nameof(path))]
    public static string? FormatLinuxPathSeparator(string? path) => path?.Replace('\\', '/');

    public static string? GetFilePathWithoutExtension(string? path) => Path.ChangeExtension(path, null);
}
