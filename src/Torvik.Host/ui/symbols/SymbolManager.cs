using System.Diagnostics.CodeAnalysis;
using Library = System.Collections.Generic.Dictionary<string, string>;

namespace Torvik;

/// <summary>Keeps named libraries of texts by key: the texts of the current language, and the paths of images.</summary>
public sealed class SymbolManager : Singleton<SymbolManager>
{
    private static readonly char[] separators = ['/', '.'];

    private readonly Dictionary<string, Library> libraries = [];

    /// <summary>Makes an empty library unless there is one of that name.</summary>
    public static bool CreateLibrary(string? name)
    {
        if (!IsName(name))
            return false;

        instance.libraries.TryAdd(name, []);
        return true;
    }

    public static void DeleteLibrary(string? name) => instance.libraries.Remove(name ?? "");

    public static bool ContainLibrary(string? name) => Find(name ?? "") != null;

    public static bool ContainSymbol(string? libName, string? key) =>
        IsName(libName) && !string.IsNullOrEmpty(key) && Find(libName)?.ContainsKey(key) == true;

    public static void AddSymbol(string? libName, string? key, string? value)
    {
        if (!IsName(libName) || !IsKey(key))
            return;

        if (value == null)
            Log.Error("Invalid value");
        else
            Require(libName)?[key] = value;
    }

    public static void AddSymbols(string? libName, Library? dict)
    {
        if (!IsName(libName))
            return;

        if (dict == null)
        {
            Log.Error("Invalid symbol dictionary");
        }
        else if (Require(libName) is { } library)
        {
            foreach ((string key, string value) in dict)
                library[key] = value;
        }
    }

    public static void RemoveSymbol(string? libName, string? key)
    {
        if (IsName(libName) && IsKey(key))
            Require(libName)?.Remove(key);
    }

    /// <summary>The text of a key, or "" when there is none.</summary>
    public static string Translate(string? libName, string? key) =>
        IsName(libName) && IsKey(key) ? Find(libName)?.GetValueOrDefault(key) ?? "" : "";

    /// <summary>The texts of the parts of a key such as "sheet/icon"; none at all when any part is missing.</summary>
    public static string[] Translates(string? libName, string? key)
    {
        if (!IsName(libName) || !IsKey(key) || Find(libName) is not { } library)
            return [];

        string[] parts = key.Split(separators);
        return parts.All(library.ContainsKey) ? Array.ConvertAll(parts, part => library[part]) : [];
    }

    /// <summary>The library itself, not a copy. A missing one gives an empty map that is not kept.</summary>
    public static Library GetLibrary(string? libName) => IsName(libName) ? Find(libName) ?? [] : [];

    public static string[] GetLibraryNames() => [.. instance.libraries.Keys];

    /// <summary>
    /// Has the active widgets of the loaded scenes look their keys up again. Objects kept across loads are not among
    /// them.
    /// </summary>
    public static void NotifyUpdateSymbols()
    {
        SceneObject[] roots = [.. SceneManager.scenes.SelectMany(scene => scene.GetRootObjects())];
        foreach (SceneObject root in roots.Where(root => root.activeInHierarchy))
            root.GetComponentsInChildren<SymbolWidget>().ForEach(widget => widget.UpdateSymbol());
    }

    private static bool IsName([NotNullWhen(true)] string? name) => Misuse.Require(name, "Invalid library name");

    private static bool IsKey([NotNullWhen(true)] string? key) => Misuse.Require(key, "Invalid key");

    private static Library? Find(string name) => instance.libraries.GetValueOrDefault(name);

    private static Library? Require(string name)
    {
        if (Find(name) == null)
            Log.Error($"Can not find symbol library {name}");
        return Find(name);
    }
}
