using System.Reflection;

namespace Torvik.Engine;

/// <summary>The components that content may name. No other type can be reached from a file.</summary>
public static class ComponentTypes
{
    private static readonly NamedTypes Components = new(typeof(Component), "component");

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Adds an assembly's public components and its state behaviours. The first keeps a name.</summary>
    public static void Register(Assembly assembly)
    {
        BehaviourTypes.all.Register(assembly);
        Components.Register(assembly);
    }

    internal static Type Find(string name, YamlNode source) => Components.Find(name, source);
}
