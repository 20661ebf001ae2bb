namespace Torvik.Engine;

internal static class TypeExtensions
{
    /// <summary>The type, then its base, and so on.</summary>
    public static IEnumerable<Type> Lineage(this Type type)
    {
        for (Type? next = type; next != null; next = next.BaseType)
            yield return next;
    }

    /// <summary>The type of the elements of an array or a <see cref="List{T}"/>; null for any other type.</summary>
    public static Type? ElementType(this Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;
}
