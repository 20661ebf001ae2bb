using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>What kind of member a script reaches.</summary>
public enum LuaExportKind
{
    Constructor,
    Method,
    Field,
    Property,

    /// <summary>A metamethod such as <c>__add</c>, or <c>[]</c> for the indexer.</summary>
    Operator,

    /// <summary>A value of an enumeration; its type is the number.</summary>
    Value,
}

/// <summary>
/// One member of a registered class as scripts see it. Types are named as scripts meet them: number, boolean, string,
/// function, or the host class's short name.
/// </summary>
/// <param name="parameters">The parameters as written in a call, without the object it is called on.</param>
/// <param name="type">The result of a method (with out parameters as further results), or the type of a field.</param>
/// <param name="extends">For an extension method, the class whose objects have it.</param>
public sealed record LuaExport(
    LuaExportKind kind, string name, bool isStatic, string parameters, string type, bool isWritable, Type? extends = null)
{
    internal static LuaExport Of(LuaClass definition, MemberInfo member) => member switch
    {
        ConstructorInfo constructor => new(LuaExportKind.Constructor, "new", true, ParametersOf(constructor), "", false),
        MethodInfo method when method.IsDefined(typeof(ExtensionAttribute)) =>
            new(LuaExportKind.Method, method.Name, false, ParametersOf(method), ResultOf(method), false,
                method.GetParameters()[0].ParameterType),
        MethodInfo method => new(LuaExportKind.Method, method.Name, method.IsStatic, ParametersOf(method), ResultOf(method), false),
        FieldInfo field => new(LuaExportKind.Field, field.Name, field.IsStatic, "", NameOf(field.FieldType),
            !field.IsInitOnly && !field.IsLiteral && definition.CanWrite(field)),
        PropertyInfo property => new(LuaExportKind.Property, property.Name, property.GetAccessors()[0].IsStatic, "",
            NameOf(property.PropertyType), property.SetMethod is { IsPublic: true } && definition.CanWrite(property)),
        _ => throw new ArgumentException($"{member} is not a member that scripts reach."),
    };

    /// <summary>The name of a type as scripts meet its values.</summary>
    public static string NameOf(Type type) => type switch
    {
        _ when type == typeof(void) => "",
        _ when type == typeof(bool) => "boolean",
        _ when type == typeof(string) || type == typeof(char) => "string",
        _ when type == typeof(object) => "any",
        _ when type == typeof(Type) => "class",
        _ when type == typeof(LuaTable) => "table",
        _ when type == typeof(LuaFunction) || type.IsSubclassOf(typeof(MulticastDelegate)) => "function",
        _ when type.IsPrimitive || type == typeof(decimal) => "number",
        _ when Nullable.GetUnderlyingType(type) is { } plain => $"{NameOf(plain)}?",
        { IsSZArray: true } when type != typeof(byte[]) => $"{NameOf(type.GetElementType()!)}[]",
        { IsGenericType: true } => $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(NameOf))}>",
        _ => TypeNames.Short(type),
    };

    private static string ParametersOf(MethodBase method) =>
        string.Join(", ", Parameter.AllOf(method).Where(parameter => parameter.role != Parameter.Role.Receiver).Select(Describe));

    private static string ResultOf(MethodInfo method)
    {
        IEnumerable<string> outs = Parameter.AllOf(method).Where(parameter => parameter.isReturned).Select(p => NameOf(p.type));
        return string.Join(", ", outs.Prepend(NameOf(method.ReturnType)).Where(name => name.Length > 0));
    }

    private static string Describe(Parameter parameter)
    {
        string type = NameOf(parameter.type);
        if (parameter.isNullable && !type.EndsWith('?') && !parameter.type.IsValueType && parameter.type != typeof(object))
            type += "?";
        return parameter.role switch
        {
            Parameter.Role.Rest => $"{parameter.name}: {type}...",
            Parameter.Role.Out => $"out {parameter.name}: {type}",
            Parameter.Role.Optional => $"{parameter.name}: {type} = {DefaultOf(parameter.defaultValue)}",
            _ => $"{parameter.name}: {type}",
        };
    }

    private static string DefaultOf(object? value) => value switch
    {
        null => "nil",
        bool flag => flag ? "true" : "false",
        string text => $"\"{text}\"",
        Enum choice => $"{choice.GetType().Name}.{choice}",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "nil",
    };
}
