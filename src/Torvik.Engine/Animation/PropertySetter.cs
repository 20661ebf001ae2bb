using System.Linq.Expressions;
using System.Reflection;

namespace Torvik.Engine;

/// <summary>
/// Writes a curve's value into a member of an object, compiled once for each type and member path. Members of struct
/// members are written by reading the struct, changing it and writing it back.
/// </summary>
internal sealed class PropertySetter
{
    private static readonly Dictionary<(Type, string), PropertySetter> Compiled = [];

    private PropertySetter(Action<Object, float> set, bool holds) => (this.set, this.holds) = (set, holds);

    public Action<Object, float> set { get; }

    /// <summary>A whole number or a truth value, which a curve cannot pass through gradually.</summary>
    public bool holds { get; }

    /// <exception cref="ArgumentException">The type has no such member that an animation can set.</exception>
    public static PropertySetter Find(Type type, string property)
    {
        if (!Compiled.TryGetValue((type, property), out PropertySetter? setter))
            Compiled[(type, property)] = setter = type == typeof(SceneObject) ? ForObject(property) : Compile(type, property);
        return setter;
    }

    private static PropertySetter ForObject(string property) => property == "active"
        ? new PropertySetter(static (target, value) => ((SceneObject)target).SetActive(value >= 0.5f), holds: true)
        : throw new ArgumentException($"a SceneObject can only have 'active' animated, not '{property}'");

    private static PropertySetter Compile(Type type, string property)
    {
        if (!type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException($"{type.Name} is neither a component nor SceneObject");

        string[] names = property.Split('.');
        MemberInfo[] chain = new MemberInfo[names.Length];
        Type current = type;
        for (int i = 0; i < names.Length; i++)
        {
            if (i > 0 && !current.IsValueType)
                throw new ArgumentException($"'{names[i - 1]}' is not a struct, so nothing may follow it");
            chain[i] = FindMember(current, names[i]);
            current = TypeOf(chain[i]);
        }

        ParameterExpression target = Expression.Parameter(typeof(Object), "target");
        ParameterExpression value = Expression.Parameter(typeof(float), "value");
        Expression body = Write(Expression.Convert(target, type), chain, 0, Convert(value, current, property));
        bool holds = current != typeof(float) && current != typeof(double);
        return new PropertySetter(Expression.Lambda<Action<Object, float>>(body, target, value).Compile(), holds);
    }

    /// <summary>Assigns to chain[index] of the holder, by way of a copy where further members follow.</summary>
    private static Expression Write(Expression holder, MemberInfo[] chain, int index, Expression value)
    {
        MemberExpression member = Expression.MakeMemberAccess(holder, chain[index]);
        if (index == chain.Length - 1)
            return Expression.Assign(member, value);

        ParameterExpression copy = Expression.Variable(TypeOf(chain[index]));
        return Expression.Block(
            [copy],
            Expression.Assign(copy, member),
            Write(copy, chain, index + 1, value),
            Expression.Assign(Expression.MakeMemberAccess(holder, chain[index]), copy));
    }

    private static Expression Convert(ParameterExpression value, Type type, string property)
    {
        if (type == typeof(float))
            return value;
        if (type == typeof(double))
            return Expression.Convert(value, typeof(double));
        if (type == typeof(int))
            return Expression.Call(typeof(PropertySetter).GetMethod(nameof(Whole), BindingFlags.Static | BindingFlags.NonPublic)!, value);
        if (type == typeof(bool))
            return Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f));
        throw new ArgumentException($"'{property}' is a {type.Name}; only numbers and truth values can be animated");
    }

    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    private static MemberInfo FindMember(Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        if (type.GetField(name, Public) is { IsInitOnly: false } field)
            return field;
        // The first is the most derived where a class hides a property of its base.
        PropertyInfo? property = Array.Find(type.GetProperties(Public), candidate => candidate.Name == name);
        if (property is { CanRead: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0)
            return property;
        throw new ArgumentException($"{type.Name} has no public member '{name}' that can be set");
    }

    private static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
}
