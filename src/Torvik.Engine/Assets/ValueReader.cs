using System.Collections;

namespace Torvik.Engine;

/// <summary>Reads the values of a content file into the types of the fields that they are meant for.</summary>
/// <param name="store">Where the file's references to assets start their search.</param>
/// <param name="owner">The object that the values belong to; references to other objects are paths from it.</param>
/// <param name="roots">The file's top objects, where a path that begins with "/" starts.</param>
internal sealed partial class ValueReader(AssetStore store, SceneObject? owner = null, List<SceneObject>? roots = null)
{
    public T Read<T>(YamlNode node) where T : class, new() => (T)ReadFields(node, new T());

    /// <summary>Sets the fields that a map names and returns the target.</summary>
    public object ReadFields(YamlNode node, object target)
    {
        ContentField[] fields = ContentSchema.FieldsOf(target.GetType());
        foreach ((YamlNode key, _) in node.entries)
        {
            if (!fields.Any(field => field.name == key.text))
                throw key.Error($"{target.GetType().Name} has no field '{key.text}'");
        }

        foreach (ContentField field in fields)
        {
            if (node.Find(field.name) is { } value)
                Assign(target, field, value);
        }
        return target;
    }

    private void Assign(object target, ContentField field, YamlNode node)
    {
        object? value = Read(node, field.type);
        try
        {
            field.Set(target, value);
        }
        catch (ArgumentException refusal)
        {
            throw node.Error($"{field.name} cannot be set to this: {refusal.Message}");
        }
    }

    private object? Read(YamlNode node, Type type)
    {
        if (PlainValues.CanRead(type))
            return PlainValues.Read(node, type);
        if (type.IsAssignableTo(typeof(Object)))
            return node.isNull ? null : ReadReference(node, type);
        if (type.IsAssignableTo(typeof(GameEventBase)))
            return ReadEvent(node, type);
        if (type.ElementType() is { } elementType)
            return ReadList(node, type, elementType);
        if (ContentSchema.IsRecord(type))
            return ReadFields(node, ContentSchema.Create(type));
        throw node.Error($"content cannot give a {type.Name}");
    }

    private object ReadList(YamlNode node, Type type, Type elementType)
    {
        IList elements = Array.CreateInstance(elementType, node.items.Count);
        for (int i = 0; i < elements.Count; i++)
            elements[i] = Read(node.items[i], elementType);
        return type.IsArray ? elements : Activator.CreateInstance(type, elements)!;
    }
}
