namespace Torvik.Engine;

/// <summary>The files below a folder. No path leads out of it.</summary>
internal sealed class FolderStore(string folder) : AssetStore
{
    public override bool Contains(string path) => RelativePath.StaysInside(path) && File.Exists(Path.Combine(folder, path));

    public override string ToString() => folder;

    protected override byte[] ReadFile(string path) => File.ReadAllBytes(Path.Combine(folder, path));
}
