namespace Torvik.Engine;

/// <summary>A content file is missing or faulty. The message reads "file:line: cause".</summary>
/// <param name="line">Counted from 1; 0 when the fault lies with the file as a whole.</param>
public sealed class ContentException(string file, long line, string cause)
    : Exception(line > 0 ? $"{file}:{line}: {cause}" : $"{file}: {cause}");
