using System.Reflection;

namespace Torvik.Engine;

/// <summary>The state behaviours that controller files may name, from the assemblies whose components content may name.</summary>
internal static class BehaviourTypes
{
    private static readonly Dictionary<string, Type> ByName = [];

    /// <summary>Adds an assembly's public behaviours under their plain and their full names. The first keeps a name.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (Type type in assembly.GetExportedTypes())
        {
            if (!type.IsSubclassOf(typeof(StateMachineBehaviour)) || type.IsAbstract || type.ContainsGenericParameters)
                continue;
            ByName.TryAdd(type.Name, type);
            ByName.TryAdd(type.FullName!, type);
        }
    }

    public static Type Find(string name, YamlNode source) =>
        ByName.GetValueOrDefault(name) ?? throw source.Error($"there is no state behaviour '{name}'");
}
