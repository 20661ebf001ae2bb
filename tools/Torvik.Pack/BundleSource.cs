using System.IO.Compression;

namespace Torvik.Pack;

/// <summary>The files of one bundle. While they are read it notes which other bundles they refer to.</summary>
internal sealed class BundleSource(Manifest.Bundle definition, BundleSources others) : AssetStore
{
    /// <summary>Every entry has this date, so that the same files give the same bytes.</summary>
    private static readonly DateTimeOffset Timestamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public Manifest.Bundle definition { get; } = definition;

    public string name => definition.name;

    public SortedSet<string> paths { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> dependencies { get; } = new(StringComparer.Ordinal);

    /// <summary>Its paths without the files that only describe a picture's sprites.</summary>
    public IEnumerable<string> assets => paths.Where(path =>
        !path.EndsWith(AssetKinds.SpritesSuffix) || !Contains(path[..^AssetKinds.SpritesSuffix.Length]));

    public override bool Contains(string path) => paths.Contains(path);

    public void ReadAssets()
    {
        foreach (string path in assets)
            Read(path);
    }

    public byte[] Zip()
    {
        var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (string path in paths)
            {
                CompressionLevel level = AssetKinds.IsPicture(path) ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                ZipArchiveEntry entry = archive.CreateEntry(path, level);
                entry.LastWriteTime = Timestamp;
                using Stream contents = entry.Open();
                contents.Write(ReadBytes(path));
            }
        }
        return file.ToArray();
    }

    protected override AssetStore? FindHolder(string path)
    {
        AssetStore? holder = others.FindHolder(path);
        if (holder is BundleSource other && other != this)
            dependencies.Add(other.name);
        return holder;
    }

    protected override byte[] ReadFile(string path) => others.ReadBytes(path);
}
