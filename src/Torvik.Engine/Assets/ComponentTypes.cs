using System.Reflection;

namespace Torvik.Engine;

/// <summary>The components that content may name. No other type can be reached from a file.</summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>
    /// Adds an assembly's public components under their plain and their full names, and its state behaviours. The first
    /// keeps a name.
    /// </summary>
    public static void Register(Assembly assembly)
    {
        BehaviourTypes.Register(assembly);
        foreach (Type type in assembly.GetExportedTypes())
        {
            if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract || type.ContainsGenericParameters)
                continue;
            ByName.TryAdd(type.Name, type);
            ByName.TryAdd(type.FullName!, type);
        }
    }

    internal static Type Find(string name, YamlNode source) =>
        ByName.GetValueOrDefault(name) ?? throw source.Error($"there is no component '{name}'");
}
