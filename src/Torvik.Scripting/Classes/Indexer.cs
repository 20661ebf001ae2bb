namespace Torvik.Scripting;

/// <summary>What <c>object[key]</c> does for a key that names no member. Positions count from 0, as in the host.</summary>
internal sealed record Indexer(Overload? get, Overload? set, Type keyType)
{
    public bool takesNumbers => keyType.IsPrimitive || keyType.IsEnum;

    /// <summary>Null for a type without one.</summary>
    public static Indexer? Of(Type type, MemberInfo[] members)
    {
        if (type.IsSZArray && Converter.Supports(type.GetElementType()!))
        {
            Type element = type.GetElementType()!;
            return new Indexer(Helper(nameof(GetElement), element), Helper(nameof(SetElement), element), typeof(int));
        }

        if (members.OfType<PropertyInfo>().FirstOrDefault(property => property.GetIndexParameters().Length == 1) is not { } item)
            return null;

        bool isDictionary = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);
        Overload? get = isDictionary ? Helper(nameof(GetEntry), type.GenericTypeArguments) : Overload.GetterOf(item);
        return new Indexer(get, Overload.SetterOf(item), item.GetIndexParameters()[0].ParameterType);
    }

    public static T? GetElement<T>(T?[] array, int index) => array[index];

    public static void SetElement<T>(T?[] array, int index, T? value) => array[index] = value;

    /// <summary>A missing key reads as nil, as in a table.</summary>
    public static object? GetEntry<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key) where TKey : notnull =>
        dictionary.TryGetValue(key, out TValue? value) ? value : null;

    private static Overload Helper(string name, params Type[] types) =>
        new(typeof(Indexer).GetMethod(name)!.MakeGenericMethod(types));
}
