namespace Torvik.Engine;

/// <summary>A set of asset files: a folder or a bundle. It reads each file once and hands out the same objects after.</summary>
public abstract partial class AssetStore
{
    private const int MaxReferenceDepth = 32;

    private static readonly List<(AssetStore store, string path)> BeingRead = [];

    /// <param name="path">With "/" between folders.</param>
    public abstract bool Contains(string path);

    /// <summary>The objects of a file: the main one first, then its parts, such as the sprites of a texture.</summary>
    /// <exception cref="ContentException">The file is missing or faulty.</exception>
    public Object[] Read(string path)
    {
        if (FindCached(path) is { } assets)
            return assets;
        if (BeingRead.Contains((this, path)))
            throw new ContentException(path, 0, "it refers to itself");
        if (BeingRead.Count >= MaxReferenceDepth)
            throw new ContentException(path, 0, "too many files refer to one another in a row");

        BeingRead.Add((this, path));
        try
        {
            return Cache(path, AssetKinds.Read(this, path));
        }
        finally
        {
            BeingRead.RemoveAt(BeingRead.Count - 1);
        }
    }

    /// <summary>Like <see cref="Read"/>, but gives no objects for a missing or faulty file, and logs the fault.</summary>
    public Object[] LoadAll(string path)
    {
        try
        {
            return Contains(path) ? [.. Read(path)] : [];
        }
        catch (ContentException failure)
        {
            Log.Error(failure.Message);
            return [];
        }
    }

    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    public byte[] ReadBytes(string path)
    {
        try
        {
            return Contains(path) ? ReadFile(path) : throw new ContentException(path, 0, $"there is no such file in {this}");
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is InvalidDataException or NotSupportedException)
        {
            throw new ContentException(path, 0, failure.Message);
        }
    }

    /// <exception cref="ContentException">The file is missing or is not YAML.</exception>
    public YamlNode ReadYaml(string path) => YamlNode.Parse(TextAsset.Decode(ReadBytes(path)), path);

    /// <summary>The store with the asset that one of this store's files refers to.</summary>
    protected internal virtual AssetStore? FindHolder(string path) =>
        Contains(path) ? this : Resources.store.Contains(path) ? Resources.store : null;

    protected abstract byte[] ReadFile(string path);
}
