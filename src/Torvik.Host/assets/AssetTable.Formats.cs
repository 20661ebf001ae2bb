using System.Text.Json.Nodes;

namespace Torvik;

// A faulty text raises a ContentException and adds nothing to the table.
public sealed partial class AssetTable
{
    private const string JsonSource = "asset table";

    public static AssetTable CreateFromJson(string? json, AssetPathType assetPathType)
    {
        var table = new AssetTable();
        table.FromJson(json, assetPathType);
        return table;
    }

    /// <summary>Adds the bundles of an asset_table.yml. False for an empty text.</summary>
    /// <exception cref="ContentException">The text is faulty.</exception>
    public bool FromYaml(string? yml, AssetPathType assetPathType)
    {
        text = yml;
        if (!Misuse.Require(yml, "Invalid yml string"))
            return false;

        List<AssetBundleInfo> bundles =
            YamlNode.ParseList(yml, Setting.assetTableFileName, "asset_bundles", entry => ReadBundle(entry, assetPathType));
        Check(bundles, Setting.assetTableFileName);
        bundles.ForEach(AddAssetBundleInfo);
        return true;
    }

    /// <summary>Replaces the bundles by those of the table's JSON form. False for an empty text.</summary>
    /// <exception cref="ContentException">The text is faulty.</exception>
    public bool FromJson(string? json, AssetPathType assetPathType)
    {
        if (!Misuse.Require(json, "Invalid json string"))
            return false;

        JsonObject root = JsonExt.ParseObject(json) ?? throw new ContentException(JsonSource, 0, "it is not a JSON object");
        List<AssetBundleInfo> bundles;
        try
        {
            bundles = [.. root.GetArray("bundles").OfType<JsonObject>().Select(entry => ReadBundle(entry, assetPathType))];
        }
        catch (OverflowException failure)
        {
            // A size or a version beyond a whole number's range.
            throw new ContentException(JsonSource, 0, failure.Message);
        }
        Check(bundles, JsonSource);
        bundleDict.Clear();
        assetDict.Clear();
        bundles.ForEach(AddAssetBundleInfo);
        return true;
    }

    /// <summary>Like <see cref="FromYaml"/>, but returns what is wrong with the text, or null.</summary>
    internal string? TryFromYaml(string yml, AssetPathType assetPathType)
    {
        try
        {
            FromYaml(yml, assetPathType);
            return null;
        }
        catch (ContentException failure)
        {
            return failure.Message;
        }
    }

    private static AssetBundleInfo ReadBundle(YamlNode entry, AssetPathType pathType) => new(
        entry["name"].text,
        entry["size"].As<long>(),
        entry["variant"].text,
        entry["version"].As<long>(),
        entry["md5"].text,
        entry.Find("md5bytes") is { isScalar: true, isNull: false } digest ? digest.text : null,
        [.. entry["dependencies"].items.Select(name => name.text)],
        [.. entry["assets"].items.Select(path => path.text)],
        pathType);

    private static AssetBundleInfo ReadBundle(JsonObject entry, AssetPathType pathType) => new(
        entry.GetString("name", ""),
        entry.GetLong("size", 0),
        entry.GetString("variant", ""),
        entry.GetLong("version", 0),
        entry.GetString("md5", ""),
        entry.GetString("md5bytes", ""),
        [.. entry.GetArray("depends").Select(name => name.AsText() ?? "")],
        [.. entry.GetArray("assets").Select(path => path.AsText() ?? "")],
        pathType);

    private static void Check(List<AssetBundleInfo> bundles, string source)
    {
        Dictionary<string, List<string>> dependencies = [];
        foreach (AssetBundleInfo bundle in bundles)
        {
            // A bundle's name becomes a path in the download cache.
            if (!RelativePath.StaysInside(bundle.name))
                throw new ContentException(source, 0, $"'{bundle.name}' does not name a file inside the cache folder");
            dependencies.TryAdd(bundle.name, bundle.dependList);
        }

        var cycles = DependencyCycles.Find(dependencies.Keys, name => dependencies.GetValueOrDefault(name) ?? []);
        if (cycles.FirstOrDefault() is { } cycle)
            throw new ContentException(source, 0, DependencyCycles.Describe(cycle));
    }
}
