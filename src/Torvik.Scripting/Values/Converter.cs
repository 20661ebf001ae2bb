using System.Collections.Concurrent;

namespace Torvik.Scripting;

/// <summary>Carries the values of one host type to and from Lua. Stack indexes given to it are positive.</summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();

    /// <summary>What it takes, for error messages: "a number".</summary>
    public abstract string description { get; }

    public abstract bool acceptsNil { get; }

    /// <summary>Whether its values are kept in their userdata, which then needs no finaliser.</summary>
    public virtual bool liesInUserdata => false;

    public static Converter For(Type type) => ByType.GetOrAdd(type, Choose);

    /// <summary>Whether values of a type can cross at all.</summary>
    public static bool Supports(Type type) =>
        type is { IsByRef: false, IsPointer: false, IsFunctionPointer: false, IsByRefLike: false }
        && !type.ContainsGenericParameters;

    public bool Fits(LuaStack stack, int index) => CostOf(stack, index, stack.TypeAt(index)) < Cost.NoFit;

    /// <summary>Rates a value other than nil.</summary>
    public abstract int CostOf(LuaStack stack, int index, LuaType type);

    public abstract object? ReadBoxed(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    private static Converter Choose(Type type)
    {
        if (type.IsValueType)
            return ChooseForValue(type);

        return type switch
        {
            _ when type == typeof(object) => new AnyConverter(),
            _ when type == typeof(string) => new TextConverter(),
            _ when type == typeof(byte[]) => new BytesConverter(),
            _ when type == typeof(Type) => new TypeConverter(),
            _ when type == typeof(HostFunction) => new HostFunctionConverter(),
            _ when type.IsAssignableTo(typeof(LuaReference)) => Create(typeof(HandleConverter<>), type),
            _ when type.IsSubclassOf(typeof(MulticastDelegate)) => Create(typeof(DelegateConverter<>), type),
            { IsSZArray: true } when Supports(type.GetElementType()!) =>
                Create(typeof(ListConverter<,>), type, type.GetElementType()!),
            { GenericTypeArguments: [var element] } when Admits(type, typeof(List<>)) =>
                Create(typeof(ListConverter<,>), type, element),
            { GenericTypeArguments: [var key, var value] } when Admits(type, typeof(Dictionary<,>)) =>
                Create(typeof(DictionaryConverter<,,>), type, key, value),
            _ => Create(typeof(ObjectConverter<>), type),
        };
    }

    private static Converter ChooseForValue(Type type) => type switch
    {
        { IsEnum: true } => Create(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType()),
        _ when type == typeof(bool) => new BooleanConverter(),
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) =>
            Create(typeof(RealConverter<>), type),
        { IsPrimitive: true } => Create(typeof(IntegerConverter<>), type),
        _ when Nullable.GetUnderlyingType(type) is { } plain => Create(typeof(NullableConverter<>), plain),
        _ => Create(typeof(StructConverter<>), type),
    };

    /// <summary>Whether a collection with the type's own type arguments can be given where the type is wanted.</summary>
    private static bool Admits(Type type, Type collection) =>
        type.GenericTypeArguments.All(Supports) && type.IsAssignableFrom(collection.MakeGenericType(type.GenericTypeArguments));

    private static Converter Create(Type converter, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(converter.MakeGenericType(arguments))!;
}

/// <inheritdoc/>
internal abstract class Converter<T> : Converter
{
    public static readonly Converter<T> instance = (Converter<T>)For(typeof(T));

    public override string description => TypeNames.WithArticle(TypeNames.Short(typeof(T)));

    public sealed override bool acceptsNil => default(T) is null;

    /// <summary>Reads a value that fits, or nil if that is accepted.</summary>
    public abstract T Read(LuaStack stack, int index);

    public abstract void Push(LuaStack stack, T value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) => Read(stack, index);

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
