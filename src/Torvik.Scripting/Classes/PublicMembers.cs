using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>Finds the members of a type that Lua can use.</summary>
internal static class PublicMembers
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, string> Metamethods = new()
    {
        ["op_Addition"] = "__add",
        ["op_Subtraction"] = "__sub",
        ["op_Multiply"] = "__mul",
        ["op_Division"] = "__div",
        ["op_Modulus"] = "__mod",
        ["op_UnaryNegation"] = "__unm",
        ["op_Equality"] = "__eq",
        ["op_LessThan"] = "__lt",
        ["op_LessThanOrEqual"] = "__le",
    };

    /// <summary>
    /// The constructors, methods, fields and properties that a type declares, in that order of declaration. A type that
    /// is not public, such as an iterator, answers with those of its interfaces.
    /// </summary>
    public static IEnumerable<MemberInfo> Of(Type type)
    {
        if (type == typeof(object))
            return type.GetMethods(BindingFlags.Public | BindingFlags.Instance);

        IEnumerable<Type> sources = type.IsVisible
            ? [type]
            : type.GetInterfaces().Except(type.BaseType?.GetInterfaces() ?? []).Where(contract => contract.IsVisible);
        return sources.SelectMany(source => source.GetMembers(Declared).Where(IsUsable).OrderBy(member => member.MetadataToken));
    }

    /// <summary>The methods behind a type's metamethods. Lua does not inherit metamethods, so its bases' are included.</summary>
    public static IEnumerable<(string name, MethodInfo method)> MetamethodsOf(Type type)
    {
        foreach (MethodInfo method in type.GetMethods(Declared & ~BindingFlags.DeclaredOnly | BindingFlags.FlattenHierarchy))
        {
            string? name = method switch
            {
                { IsStatic: true } => Metamethods.GetValueOrDefault(method.Name),
                { Name: "Invoke" } => "__call",
                { Name: "get_Count" } => "__len",
                { Name: "get_Length" } when type.IsArray => "__len",
                _ => null,
            };
            if (name != null && HasUsableSignature(method))
                yield return (name, method);
        }
    }

    /// <summary>Whether a method has the form <c>static int Name(LuaStack)</c>, and so reads its arguments itself.</summary>
    public static bool IsRaw(MethodInfo method) =>
        method.IsStatic && method.GetParameters() is [var only] && only.ParameterType == typeof(LuaStack);

    private static bool IsUsable(MemberInfo member) => member switch
    {
        ConstructorInfo constructor =>
            !constructor.DeclaringType!.IsAbstract && !IsDelegate(member) && HasUsableSignature(constructor),
        MethodInfo method => IsRaw(method) || (!IsImplied(method) && HasUsableSignature(method)),
        PropertyInfo property => property.GetAccessors().All(HasUsableSignature),
        FieldInfo field => !field.IsSpecialName && Converter.Supports(field.FieldType),
        _ => false,
    };

    /// <summary>Whether scripts reach a method in another way: as a property, an operator, or a member of every object.</summary>
    private static bool IsImplied(MethodInfo method) =>
        method.IsSpecialName
        || method.IsDefined(typeof(CompilerGeneratedAttribute))
        || method.GetBaseDefinition().DeclaringType == typeof(object)
        || method.DeclaringType!.IsArray;

    private static bool IsDelegate(MemberInfo member) => member.DeclaringType!.IsSubclassOf(typeof(Delegate));

    private static bool HasUsableSignature(MethodBase method) =>
        !method.ContainsGenericParameters
        && !(method.IsStatic && method.IsAbstract)
        && (method is not MethodInfo withResult || Converter.Supports(withResult.ReturnType))
        && method.GetParameters().All(parameter => Converter.Supports(Parameter.ValueTypeOf(parameter)));
}
