namespace Torvik.Tests;

/// <summary>Finds files of the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string PathOf(string relativePath)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Torvik.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, relativePath);
    }
}
