namespace Torvik.Scripting;

/// <summary>How types are named to scripts.</summary>
internal static class TypeNames
{
    /// <summary>The namespace, the outer classes and the name, joined by dots.</summary>
    public static string Full(Type type) => type.IsGenericType ? Short(type) : type.FullName!.Replace('+', '.');

    public static string Short(Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(Short))}>"
        : type.Name;

    public static string WithArticle(string noun) => ("AEIOaeio".Contains(noun[0]) ? "an " : "a ") + noun;

    /// <summary>The type, then its base, and so on.</summary>
    public static IEnumerable<Type> Lineage(Type? type) => type == null ? [] : Lineage(type.BaseType).Prepend(type);
}
