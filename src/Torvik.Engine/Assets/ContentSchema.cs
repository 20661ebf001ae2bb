using System.Reflection;

namespace Torvik.Engine;

/// <summary>A field or property that content can set and that a copy takes over.</summary>
internal sealed record ContentField(string name, Type type, Func<object?, object?> Get, Action<object?, object?> Set);

/// <summary>Knows which members of a type are open to content.</summary>
internal static class ContentSchema
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ContentField[]> Fields = [];
    private static readonly Dictionary<Type, bool> Records = [];

    /// <summary>
    /// The members in the order in which they are set, whatever the order in a file: a base class's first, fields
    /// before properties, each as declared.
    /// </summary>
    public static ContentField[] FieldsOf(Type type)
    {
        if (!Fields.TryGetValue(type, out ContentField[]? fields))
            Fields[type] = fields = [.. type.Lineage().Reverse().SelectMany(DeclaredFields)];
        return fields;
    }

    /// <summary>Whether values of the type are written as a map of their own fields.</summary>
    public static bool IsRecord(Type type)
    {
        if (!Records.TryGetValue(type, out bool isRecord))
            Records[type] = isRecord = type.IsDefined(typeof(ContentAttribute));
        return isRecord;
    }

    public static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static IEnumerable<ContentField> DeclaredFields(Type type)
    {
        foreach (FieldInfo field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            if (IsMarked(field) || (field.IsPublic && !field.IsInitOnly && IsContentType(field.FieldType)))
                yield return new ContentField(field.Name, field.FieldType, field.GetValue, field.SetValue);
        }

        foreach (PropertyInfo property in type.GetProperties(Declared).Where(IsMarked).OrderBy(p => p.MetadataToken))
        {
            yield return new ContentField(property.Name, property.PropertyType, property.GetValue,
                (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(ContentAttribute), inherit: false);

    private static bool IsContentType(Type type) =>
        PlainValues.CanRead(type)
        || type.IsAssignableTo(typeof(Object))
        || type.IsAssignableTo(typeof(GameEventBase))
        || IsRecord(type)
        || (type.ElementType() is { } element && IsContentType(element));
}
