namespace Torvik.Engine;

/// <summary>The assets built into the application, named by their path below Resources without the extension.</summary>
public static class Resources
{
    internal static AssetStore store { get; set; } = new FolderStore("");

    /// <summary>The first object of a type under a path, or null.</summary>
    public static T? Load<T>(string path) where T : Object => LoadAll<T>(path).FirstOrDefault();

    /// <summary>The main object under a path, or null.</summary>
    public static Object? Load(string path) => Load<Object>(path);

    public static T[] LoadAll<T>(string path) where T : Object => [.. FilesAt(path).SelectMany(store.LoadAll).OfType<T>()];

    private static IEnumerable<string> FilesAt(string path) =>
        AssetKinds.extensions.Select(extension => path + extension).Where(store.Contains);
}
