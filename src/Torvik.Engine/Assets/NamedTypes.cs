using System.Reflection;

namespace Torvik.Engine;

/// <summary>The public, concrete subclasses of one base class that content may name, by plain and by full name.</summary>
internal sealed class NamedTypes(Type baseType, string kind)
{
    private readonly Dictionary<string, Type> byName = [];

    /// <summary>Adds an assembly's types. The first keeps a name.</summary>
    public void Register(Assembly assembly)
    {
        foreach (Type type in assembly.GetExportedTypes())
        {
            if (!type.IsSubclassOf(baseType) || type.IsAbstract || type.ContainsGenericParameters)
                continue;
            byName.TryAdd(type.Name, type);
            byName.TryAdd(type.FullName!, type);
        }
    }

    public Type Find(string name, YamlNode source) =>
        byName.GetValueOrDefault(name) ?? throw source.Error($"there is no {kind} '{name}'");
}
