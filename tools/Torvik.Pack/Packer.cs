using System.Text;
using System.Text.Json.Nodes;
using YamlDotNet.Serialization;

namespace Torvik.Pack;

/// <summary>Turns a content folder into an application folder, and into a version on a content server.</summary>
public sealed class Packer
{
    private readonly Manifest manifest;
    private readonly SourceStore scenes;
    private readonly SourceStore resources;
    private readonly string streamingAssets;
    private readonly AppVersion installedVersion;
    private readonly PackedBundle[] bundles;

    /// <summary>Reads all content as the game would, so that a fault shows now rather than on a player's machine.</summary>
    /// <exception cref="ContentException">A file is faulty.</exception>
    public Packer(string contentFolder)
    {
        manifest = Manifest.Read(contentFolder);
        scenes = new SourceStore(Path.Combine(contentFolder, "Scenes"));
        resources = new SourceStore(Path.Combine(contentFolder, "Resources"));
        streamingAssets = Path.Combine(contentFolder, "StreamingAssets");
        if (Directory.Exists(Path.Combine(streamingAssets, Setting.platformName)))
            throw new ContentException($"StreamingAssets/{Setting.platformName}", 0, "this folder is the packer's own; move its files elsewhere");

        ComponentTypes.Register(typeof(ZorpaManager).Assembly);
        EngineSettings.Load(resources);
        foreach (string path in resources.paths.Where(AssetKinds.IsKnown))
            resources.Read(path);
        foreach (string path in scenes.paths)
            ObjectReader.ReadScene(scenes.ReadYaml(path), resources);

        Yaml settings = PackedBundle.ReadSettings(resources);
        string version = AssetUpdater.PackedVersion(settings.GetString("app_version", ""), EngineSettings.current.version);
        installedVersion = AppVersion.IsValid(version)
            ? new AppVersion(version)
            : throw new ContentException(Setting.settingFilePath, 0, $"app_version must look like 1.0.2.0, not '{version}'");

        var sources = new BundleSources(manifest, new SourceStore(Path.Combine(contentFolder, "Assets"), "Assets/"), resources);
        bundles = Array.ConvertAll(sources.all, source => new PackedBundle(source, settings));
    }

    /// <summary>
    /// Replaces the folders Scenes, Resources and StreamingAssets of an application folder. StreamingAssets gets the
    /// content folder's own StreamingAssets as they are, such as videos, and the packed bundles in android/.
    /// </summary>
    public void WriteApplication(string appFolder)
    {
        if (File.Exists(Path.Combine(appFolder, Manifest.FileName)))
            throw new IOException($"{appFolder} is a content folder; packing into it would destroy its sources");

        Copy(scenes, Renew(Path.Combine(appFolder, "Scenes")));
        Copy(resources, Renew(Path.Combine(appFolder, "Resources")));
        string streamed = Renew(Path.Combine(appFolder, "StreamingAssets"));
        CopyFolder(streamingAssets, streamed);
        string packed = Renew(Path.Combine(streamed, Setting.platformName));
        WriteBundles(packed, Array.FindAll(bundles, bundle => bundle.isBuiltIn));

        // With this the packed content can stand in for a content server that has no update.
        WriteUpdates(packed, installedVersion.baseVersion, []);
    }

    /// <summary>
    /// Adds this version to the folder that cdn_url points at. The update descriptions come last, so a server that is
    /// running never names files that it does not have yet.
    /// </summary>
    public void WriteServer(string serverFolder)
    {
        string root = Path.Combine(serverFolder, Setting.platformName);
        WriteBundles(Renew(Path.Combine(root, manifest.version.folder)), bundles);

        // A player's game asks the folder of the version that it has.
        ILookup<string, Manifest.Update> updates = manifest.updates.ToLookup(update => update.from.baseVersion);
        foreach (string baseVersion in updates.Select(group => group.Key).Prepend(manifest.version.baseVersion).Distinct())
            WriteUpdates(root, baseVersion, updates[baseVersion]);
    }

    private static string Renew(string folder)
    {
        FileManager.DeleteDirectory(folder);
        return Directory.CreateDirectory(folder).FullName;
    }

    private static void Copy(SourceStore store, string folder)
    {
        foreach (string path in store.paths)
            File.WriteAllBytes(Prepare(folder, path), store.ReadBytes(path));
    }

    /// <summary>Copies every file below a folder byte for byte; a missing folder has none.</summary>
    private static void CopyFolder(string source, string target)
    {
        foreach (string file in Directory.Exists(source) ? Directory.GetFiles(source, "*", SearchOption.AllDirectories) : [])
            File.Copy(file, Prepare(target, Path.GetRelativePath(source, file)), overwrite: true);
    }

    private static void WriteBundles(string folder, PackedBundle[] chosen)
    {
        foreach (PackedBundle bundle in chosen)
            File.WriteAllBytes(Prepare(folder, bundle.fileName), bundle.bytes);

        var table = new Dictionary<string, object> { ["asset_bundles"] = Array.ConvertAll(chosen, bundle => bundle.Describe()) };
        ISerializer yaml = new SerializerBuilder().DisableAliases().WithQuotingNecessaryStrings().WithNewLine("\n").Build();
        File.WriteAllText(Prepare(folder, Setting.assetTableFileName), yaml.Serialize(table));
    }

    /// <summary>Joins a path to a folder and creates the folders on the way.</summary>
    private static string Prepare(string folder, string path)
    {
        string target = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        return target;
    }

    private void WriteUpdates(string root, string baseVersion, IEnumerable<Manifest.Update> updates)
    {
        JsonArray entries = [.. updates.Select(update => new JsonObject
        {
            ["version"] = update.from.version,
            ["updateVersion"] = manifest.version.version,
            ["updateType"] = (int)update.type,
        })];
        string json = new JsonObject { ["versions"] = entries }.ToJsonString(new() { WriteIndented = true, NewLine = "\n" });
        string path = Prepare(root, Path.Combine(baseVersion, AssetUpdater.UPDATE_CONFIG_FILE_NAME));
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(json + "\n"));
    }
}
