namespace Torvik.Engine;

/// <summary>"file://" addresses as the game makes them: a path with the scheme put in front, and nothing escaped.</summary>
public static class FileUrl
{
    public const string Scheme = "file://";

    public static bool Is(string location) => location.StartsWith(Scheme, StringComparison.Ordinal);

    /// <summary>The path that a file address stands for. Anything else is taken for a path already.</summary>
    public static string ToPath(string location)
    {
        if (!Is(location))
            return location;

        string path = location[Scheme.Length..].TrimStart('/');
        if (!Path.IsPathRooted(path))
            path = "/" + path;

        // An address from elsewhere may be escaped, but a folder may as well have "%20" in its name.
        string unescaped = Uri.UnescapeDataString(path);
        return unescaped != path && !Path.Exists(path) && Path.Exists(unescaped) ? unescaped : path;
    }
}
