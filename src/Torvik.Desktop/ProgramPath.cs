namespace Torvik.Desktop;

/// <summary>Finds the machine's programs as a shell would, along the path.</summary>
internal static class ProgramPath
{
    /// <summary>The program in the first folder of the path that holds it; null for none.</summary>
    public static string? Find(string name)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator,
            StringSplitOptions.RemoveEmptyEntries))
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
