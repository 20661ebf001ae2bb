namespace Torvik.Tests;

/// <summary>A folder that goes with its test. Its name has a blank and Chinese characters, as players' folders do.</summary>
public sealed class TempFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("torvik 测试 ").FullName;

    public string this[string relativePath] => Path.Combine(path, relativePath);

    public string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Returns the file's full path.</summary>
    public string Write(string relativePath, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[relativePath])!);
        File.WriteAllBytes(this[relativePath], bytes);
        return this[relativePath];
    }

    public void Dispose() => Directory.Delete(path, recursive: true);
}
