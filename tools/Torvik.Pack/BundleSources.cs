/*
 * The constructor does all the work, in an order that matters. Collect first gives the files their
 * owners; then each bundle reads its assets and calls back into FindHolder, which needs the
 * complete owner table to tell whose asset is meant, so that the bundle can note the dependency.
 * Only after that can the dependencies be checked. A broken rule throws, so a finished object has
 * no file without a bundle and no cycle.
 */
namespace Torvik.Pack;

/// <summary>Sorts the files below Assets into their bundles, and finds out by reading them which bundle needs which.</summary>
internal sealed class BundleSources
{
    private readonly SourceStore files;
    private readonly AssetStore resources;
    private readonly Dictionary<string, BundleSource> owners = [];

    public BundleSources(Manifest manifest, SourceStore files, AssetStore resources)
    {
        (this.files, this.resources) = (files, resources);
        all = Array.ConvertAll(manifest.bundles, Collect);
        if (files.paths.FirstOrDefault(path => !owners.ContainsKey(path)) is { } stray)
            throw new ContentException(stray, 0, $"no bundle of {Manifest.FileName} holds it");

        foreach (BundleSource bundle in all)
            bundle.ReadAssets();
        CheckDependencies();
    }

    public BundleSource[] all { get; }

    public byte[] ReadBytes(string path) => files.ReadBytes(path);

    /// <summary>The bundle with an asset or, when none has it, the built-in resources if they do.</summary>
    public AssetStore? FindHolder(string path) => owners.GetValueOrDefault(path) ?? (resources.Contains(path) ? resources : null);

    private BundleSource Collect(Manifest.Bundle definition)
    {
        var bundle = new BundleSource(definition, this);
        foreach (YamlNode entry in definition.assets)
        {
            string place = entry.text.TrimEnd('/');
            (string sprites, string folder) = (place + AssetKinds.SpritesSuffix, place + "/");
            // The slash in the folder prefix matters: an entry "Ui/Shop" takes "Ui/Shop/a.png" but
            // not "Ui/Shopping.png".
            string[] found = [.. files.paths.Where(path => path == place || path == sprites || path.StartsWith(folder))];
            if (found.Length == 0)
                throw entry.Error($"there is no asset at '{place}'");

            foreach (string path in found)
            {
                // Overlapping entries of the same bundle, such as a folder and a file in it, are
                // accepted; only a second bundle is an error.
                if (!owners.TryAdd(path, bundle) && owners[path] != bundle)
                    throw entry.Error($"'{path}' is in the bundle '{owners[path].name}' already");
                bundle.paths.Add(path);
            }
        }
        return bundle;
    }

    private void CheckDependencies()
    {
        Dictionary<string, BundleSource> byName = all.ToDictionary(bundle => bundle.name);
        if (DependencyCycles.Find(byName.Keys, name => byName[name].dependencies).FirstOrDefault() is { } cycle)
            throw byName[cycle[0]].definition.source.Error(DependencyCycles.Describe(cycle));

        foreach (BundleSource bundle in all.Where(bundle => bundle.definition.isBuiltIn))
        {
            // Looking at direct dependencies is enough: when no built-in bundle needs an outside
            // one directly, no chain from it can lead outside either.
            if (bundle.dependencies.FirstOrDefault(name => !byName[name].definition.isBuiltIn) is { } absent)
                throw bundle.definition.source.Error($"'{bundle.name}' is built in but needs '{absent}', which is not");
        }
    }
}
