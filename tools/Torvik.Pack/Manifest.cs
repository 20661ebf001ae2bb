namespace Torvik.Pack;

/// <summary>A content folder's content.yml: its version, the updates that lead to it, and its bundles.</summary>
internal sealed record Manifest(AppVersion version, Manifest.Update[] updates, Manifest.Bundle[] bundles)
{
    public const string FileName = "content.yml";

    public static Manifest Read(string contentFolder)
    {
        YamlNode root = YamlNode.Parse(File.ReadAllText(Path.Combine(contentFolder, FileName)), FileName);
        root.AllowOnly("version", "updates", "bundles");
        var manifest = new Manifest(
            ReadVersion(root["version"]),
            [.. (root.Find("updates")?.items ?? []).Select(ReadUpdate)],
            [.. (root.Find("bundles")?.items ?? []).Select(ReadBundle)]);

        // Some file systems ignore case.
        HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        if (Array.Find(manifest.bundles, bundle => !names.Add(bundle.name)) is { } twin)
            throw twin.source.Error($"there is a bundle '{twin.name}' already");
        if (Array.Find(manifest.updates, update => update.from >= manifest.version) is { } backwards)
            throw backwards.source.Error($"an update to {manifest.version} must come from a lower version");
        return manifest;
    }

    private static AppVersion ReadVersion(YamlNode node) =>
        AppVersion.IsValid(node.text) ? new AppVersion(node.text) : throw node.Error("a version looks like 1.0.2.0");

    private static Update ReadUpdate(YamlNode node)
    {
        node.AllowOnly("from", "type");
        return new Update(ReadVersion(node["from"]), node["type"].As<AssetUpdateType>(), node);
    }

    private static Bundle ReadBundle(YamlNode node)
    {
        node.AllowOnly("name", "assets", "enciphered", "builtIn");
        string name = node["name"].text;

        // The name becomes part of paths and, unescaped, of addresses.
        if (!RelativePath.StaysInside(name) || name.AsSpan().ContainsAny("#?%"))
            throw node["name"].Error($"'{name}' cannot be the name of a bundle");
        return new Bundle(name, node["assets"].items,
            node.Find("enciphered")?.As<bool>() ?? false, node.Find("builtIn")?.As<bool>() ?? true, node);
    }

    public sealed record Update(AppVersion from, AssetUpdateType type, YamlNode source);

    /// <param name="assets">Its files, and folders whose files all belong to it.</param>
    /// <param name="isBuiltIn">Whether it is packed with the application as well as published.</param>
    public sealed record Bundle(string name, IReadOnlyList<YamlNode> assets, bool isEnciphered, bool isBuiltIn, YamlNode source);
}
