namespace Torvik.Engine;

public static class RelativePath
{
    /// <summary>Whether a path, joined to any folder on any system, names something below that folder.</summary>
    public static bool StaysInside(string path) =>
        !path.Any(character => character is '\\' or ':' || char.IsControl(character))
        && path.Split('/').All(part => part is not ("" or "." or ".."));
}
