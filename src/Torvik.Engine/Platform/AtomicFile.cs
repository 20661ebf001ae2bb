namespace Torvik.Engine;

/// <summary>Replaces files so that a crash at any moment leaves the old contents or the new, never a mix.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string temporaryPath = path + ".tmp";
        using (var stream = new FileStream(temporaryPath, FileMode.Create))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's refusal rather than a fault in the code.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
