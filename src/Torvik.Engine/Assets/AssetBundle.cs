using System.IO.Compression;

namespace Torvik.Engine;

/// <summary>
/// A ZIP file in memory whose entry names are asset paths. Its files may refer to those of other loaded bundles and to
/// the built-in resources.
/// </summary>
public sealed class AssetBundle : AssetStore
{
    /// <summary>A small file can claim to unpack to any size.</summary>
    private const int MaxEntrySize = 512 * 1024 * 1024;

    private static readonly List<AssetBundle> Loaded = [];

    private readonly Lock reading = new();
    private Dictionary<string, ZipArchiveEntry> entries = [];

    /// <exception cref="InvalidDataException">The bytes are no ZIP file.</exception>
    internal AssetBundle(byte[] bytes)
    {
        foreach (ZipArchiveEntry entry in new ZipArchive(new MemoryStream(bytes)).Entries)
        {
            // Some ZIP tools write backslashes, a leading "./", and entries for folders.
            string path = entry.FullName.Replace('\\', '/');
            if (!path.EndsWith('/'))
                entries[path.StartsWith("./") ? path[2..] : path] = entry;
        }
    }

    public static BundleRequest LoadFromMemoryAsync(byte[] bytes) => new(bytes);

    public override bool Contains(string path) => entries.ContainsKey(path);

    /// <summary>The first object of a file that has the type or, without one, its main object. Null when there is none.</summary>
    public Object? LoadAsset(string path, Type? type = null) => LoadAssetWithSubAssets(path, type).FirstOrDefault();

    /// <summary>All objects of a file, or those of a type.</summary>
    public Object[] LoadAssetWithSubAssets(string path, Type? type = null) =>
        Array.FindAll(LoadAll(path), (type ?? typeof(Object)).IsInstanceOfType);

    public AssetRequest LoadAssetAsync(string path, Type? type = null) => new(this, path, type);

    /// <summary>Frees the file. The objects already taken from it stay valid.</summary>
    public void Unload()
    {
        Loaded.Remove(this);
        entries = [];
        ForgetAll();
    }

    public override string ToString() => "the bundle";

    internal static void ForgetUnusedInAll() => Loaded.ForEach(bundle => bundle.ForgetUnused());

    internal AssetBundle Register()
    {
        Loaded.Add(this);
        return this;
    }

    protected internal override AssetStore? FindHolder(string path) =>
        Contains(path) ? this : Loaded.FindLast(bundle => bundle.Contains(path)) ?? base.FindHolder(path);

    protected override byte[] ReadFile(string path)
    {
        ZipArchiveEntry entry = entries.GetValueOrDefault(path) ?? throw new IOException("its bundle has been unloaded");
        if (entry.Length is < 0 or > MaxEntrySize)
            throw new InvalidDataException($"it unpacks to more than {MaxEntrySize} bytes");

        lock (reading)
        {
            using Stream packed = entry.Open();
            byte[] bytes = new byte[entry.Length];
            packed.ReadExactly(bytes);
            return bytes;
        }
    }
}
