namespace Torvik.Pack;

/// <summary>Turns a content folder into what the game runs on.</summary>
public sealed class Packer
{
    private readonly SourceStore scenes;
    private readonly SourceStore resources;

    /// <summary>Reads all content as the game would, so that a fault shows now rather than on a player's machine.</summary>
    /// <exception cref="ContentException">A file is faulty.</exception>
    public Packer(string contentFolder)
    {
        scenes = new SourceStore(Path.Combine(contentFolder, "Scenes"));
        resources = new SourceStore(Path.Combine(contentFolder, "Resources"));
        EngineSettings.Load(resources);
        foreach (string path in resources.paths.Where(AssetKinds.IsKnown))
            resources.Read(path);
        foreach (string path in scenes.paths)
            ObjectReader.ReadScene(scenes.ReadYaml(path), resources);
    }

    public void WriteApplication(string appFolder)
    {
        Write(scenes, Path.Combine(appFolder, "Scenes"));
        Write(resources, Path.Combine(appFolder, "Resources"));
    }

    private static void Write(SourceStore store, string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        foreach (string path in store.paths)
        {
            string target = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, store.ReadBytes(path));
        }
    }
}
