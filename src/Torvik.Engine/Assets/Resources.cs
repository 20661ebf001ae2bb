namespace Torvik.Engine;

/// <summary>The assets built into the application, named by their path below Resources without the extension.</summary>
public static class Resources
{
    internal static AssetStore store { get; set; } = new FolderStore("");

    /// <summary>The first object of a type under a path, or null.</summary>
    public static T? Load<T>(string path) where T : Object => LoadAll<T>(path).FirstOrDefault();

    /// <summary>The first object of a type under a path or, without a type, the main one. Null when there is none.</summary>
    public static Object? Load(string path, Type? type = null) =>
        Array.Find(LoadAll<Object>(path), (type ?? typeof(Object)).IsInstanceOfType);

    public static T[] LoadAll<T>(string path) where T : Object => [.. FilesAt(path).SelectMany(store.LoadAll).OfType<T>()];

    public static AssetRequest LoadAsync(string path) => new(store, FilesAt(path).FirstOrDefault() ?? "", null);

    /// <summary>Frees the assets, built-in or from bundles, that nothing refers to any more.</summary>
    public static Wait UnloadUnusedAssets()
    {
        store.ForgetUnused();
        AssetBundle.ForgetUnusedInAll();

        // The texels of a texture are freed by its finaliser.
        Task sweep = Task.Run(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        });
        return new WaitUntil(() => sweep.IsCompleted);
    }

    private static IEnumerable<string> FilesAt(string path) =>
        AssetKinds.extensions.Select(extension => path + extension).Where(store.Contains);
}
