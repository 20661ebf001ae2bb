/*
 * Indexes the files below a folder by the path each will have once packed, and supplies their
 * packed content. The constructor fills the index and refuses clashes; ReadFile goes back from a
 * packed path to its source and draws an SVG only when it is first read.
 */
using SkiaSharp;
using Svg.Skia;

namespace Torvik.Pack;

/// <summary>The files below a source folder as the game will see them: a drawing as a PNG, a script as a text asset.</summary>
internal sealed class SourceStore : AssetStore
{
    private readonly string folder;
    /// <summary>
    /// Ordinal order makes the paths come out alike whatever order the file system lists them in.
    /// </summary>
    private readonly SortedDictionary<string, string> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> drawings = [];

    /// <param name="prefix">What the packed paths begin with.</param>
    public SourceStore(string folder, string prefix = "")
    {
        this.folder = folder;
        foreach (string source in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        {
            string path = prefix + PackedPath(Path.GetRelativePath(folder, source).Replace('\\', '/'));
            // One part with a leading dot is enough, so both .cache/a.png and icons/.keep are left
            // out.
            bool isHidden = path.Split('/').Any(part => part.StartsWith('.'));
            // For example, icons/a.svg and icons/a.png would both be packed as icons/a.png.
            if (!isHidden && !sources.TryAdd(path, source))
                throw new ContentException(path, 0, $"both {sources[path]} and {source} would become this file");
        }
    }

    public IReadOnlyCollection<string> paths => sources.Keys;

    public override bool Contains(string path) => sources.ContainsKey(path);

    public override string ToString() => folder;

    protected override byte[] ReadFile(string path)
    {
        string source = sources[path];
        if (Path.GetExtension(source) != ".svg")
            return File.ReadAllBytes(source);
        // Later reads return the same array, so whoever receives it here must not change it.
        return drawings.TryGetValue(path, out byte[]? png) ? png : drawings[path] = Rasterise(source);
    }

    /// <summary>
    /// A script only changes its name, as from main.lua to main.bytes; ReadFile returns its bytes
    /// untouched.
    /// </summary>
    private static string PackedPath(string source) => Path.GetExtension(source) switch
    {
        ".svg" => Path.ChangeExtension(source, ".png"),
        ".lua" => Path.ChangeExtension(source, ".bytes"),
        _ => source,
    };

    private static byte[] Rasterise(string source)
    {
        try
        {
            using var svg = new SKSvg();
            using var png = new MemoryStream();
            if (svg.Load(source) != null && svg.Save(png, SKColors.Transparent))
                return png.ToArray();
        }
        catch (System.Xml.XmlException failure)
        {
            throw new ContentException(source, failure.LineNumber, failure.Message);
        }
        // Reached when loading gives no picture or saving reports failure.
        throw new ContentException(source, 0, "this drawing is empty or has no size");
    }
}
