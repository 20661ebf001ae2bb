/*
 * Resolves types, their default values and type lists from assembly, module or type names. Lookups
 * by assembly or module name share one cache of loaded assemblies, and an assembly that cannot be
 * loaded yields null or an empty list.
 */
using System.Reflection;

namespace Torvik;

/// <summary>Finds types by name.</summary>
public static class AssemblyHelper
{
    private static readonly Dictionary<string, Assembly> assemblyDict = [];

    public static Assembly? GetOrLoadAssembly(string assemblyName)
    {
        try
        {
            // The entry is stored only after a successful load, so a failed name is tried again on
            // the next call.
            return assemblyDict.GetValueOrDefault(assemblyName) ?? (assemblyDict[assemblyName] = Assembly.Load(assemblyName));
        }
        catch (Exception failure) when (failure is IOException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The type's name is matched without regard to case.</summary>
    public static Type? GetType(string assemblyName, string typeName) =>
        GetOrLoadAssembly(assemblyName)?.GetType(typeName, throwOnError: false, ignoreCase: true);

    /// <summary>
    /// Removes ".dll" case-sensitively and wherever it occurs: "Game.dll" is looked up as "Game".
    /// </summary>
    public static Type? GetTypeByModule(string moduleName, string typeName) => GetType(moduleName.Replace(".dll", ""), typeName);

    /// <summary>The zero of a value type; null for any other.</summary>
    public static object? GetDefaultValue(Type? t) => t is { IsValueType: true } ? Activator.CreateInstance(t) : null;

    /// <summary>The game's own types are searched first.</summary>
    public static object? GetDefaultValue(string assemblyQualifiedName) => GetDefaultValue(Type.GetType(assemblyQualifiedName));

    /// <summary>
    /// Null can mean a reference type or a type that was not found.
    /// </summary>
    public static object? GetDefaultValue(string moduleName, string typeName) =>
        GetDefaultValue(GetTypeByModule(moduleName, typeName));

    /// <summary>
    /// Only public types are listed; without a filter all of them pass.
    /// </summary>
    public static List<Type> LoadAssemblyTypes(string assemblyName, Predicate<Type>? filter = null) =>
        [.. Array.FindAll(GetOrLoadAssembly(assemblyName)?.GetExportedTypes() ?? [], filter ?? (_ => true))];
}
