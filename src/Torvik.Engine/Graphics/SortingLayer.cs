namespace Torvik.Engine;

/// <summary>
/// The sorting layers of <see cref="EngineSettings.sortingLayers"/>. A layer's id is its distance from "Default", so a
/// higher id is drawn in front.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static List<string> names => EngineSettings.current.sortingLayers;

    private static int defaultIndex => names.IndexOf(DefaultName);

    public static bool IsValid(int id) => id >= -defaultIndex && id < names.Count - defaultIndex;

    /// <summary>Null when no layer has that name.</summary>
    public static int? NameToID(string name) => names.IndexOf(name) is >= 0 and var index ? index - defaultIndex : null;

    public static string IDToName(int id) => IsValid(id) ? names[id + defaultIndex] : DefaultName;

    internal static int Require(string name) =>
        NameToID(name) ?? throw new ArgumentException($"there is no sorting layer '{name}'");
}
