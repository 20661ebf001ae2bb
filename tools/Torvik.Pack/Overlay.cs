namespace Torvik.Pack;

/// <summary>
/// A content folder with folders laid over it that hold only what changes, such as a later version or another setting
/// file: their files take the place of the content folder's files of the same path or join them, in their order. The
/// content.yml of the last one that has one is the whole manifest.
/// </summary>
public sealed class Overlay : IDisposable
{
    private static readonly string[] Parts = ["Scenes", "Resources", "Assets", "StreamingAssets"];

    /// <summary>The merged folder, which the packer reads as any other.</summary>
    public readonly string folder = Directory.CreateTempSubdirectory("torvik-pack-").FullName;

    public Overlay(string contentFolder, IReadOnlyList<string> overlayFolders)
    {
        try
        {
            string manifest = Path.Combine(contentFolder, Manifest.FileName);
            foreach (string layer in overlayFolders.Prepend(contentFolder))
            {
                if (!Directory.Exists(layer))
                    throw new ContentException(layer, 0, "there is no such folder");
                foreach (string part in Parts)
                    Copy(Path.Combine(layer, part), Path.Combine(folder, part));
                if (File.Exists(Path.Combine(layer, Manifest.FileName)))
                    manifest = Path.Combine(layer, Manifest.FileName);
            }
            File.Copy(manifest, Path.Combine(folder, Manifest.FileName));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose() => FileManager.DeleteDirectory(folder);

    private static void Copy(string source, string target)
    {
        foreach (string file in Directory.Exists(source) ? Directory.GetFiles(source, "*", SearchOption.AllDirectories) : [])
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
