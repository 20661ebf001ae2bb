/*
 * Describes what an overload expects at one place of the stack, and prices or rejects what a
 * script put there. AllOf, ReceiverOf and ValueOf build the descriptions from reflection, in the
 * order of the stack. CostOf then goes by the role: a Rest prices all that follows, an Out wants
 * its marker, and the others ask the Converter of their type. Complain words the reason for a cost
 * of Cost.NoFit, so its cases must keep in step with CostOf.
 */
using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>
/// One value that an overload takes. Nil and destroyed objects fit only where the host declares that it can be null.
/// </summary>
internal sealed class Parameter(Parameter.Role role, Type type, string name, bool isNullable)
{
    private readonly Converter converter = Converter.For(type);

    public enum Role
    {
        /// <summary>The object that a member is called on.</summary>
        Receiver,
        Plain,
        Optional,

        /// <summary>All further arguments; the type is that of each.</summary>
        Rest,
        Out,
    }

    public Role role { get; } = role;

    public Type type { get; } = type;

    public string name { get; } = name;

    public bool isNullable { get; } = isNullable;

    /// <summary>Whether it is passed by reference, and its value returned to the script.</summary>
    public bool isReturned { get; private init; }

    /// <summary>Whether the receiver is a struct that the member may change.</summary>
    public bool isAddressed { get; private init; }

    /// <summary>
    /// Null for the other roles too, so only the role tells a default of null from none.
    /// </summary>
    public object? defaultValue { get; private init; }

    public bool canBeLeftOut => role is not (Role.Receiver or Role.Plain);

    public static Type ValueTypeOf(ParameterInfo parameter) =>
        parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;

    public static Parameter[] AllOf(MethodBase method)
    {
        Parameter[] declared = Array.ConvertAll(method.GetParameters(), Of);
        // An extension method is static, yet scripts call it on its first parameter, which
        // therefore becomes the receiver.
        if (method.IsDefined(typeof(ExtensionAttribute)))
            declared[0] = new Parameter(Role.Receiver, declared[0].type, "", isNullable: false);
        return method.IsStatic || method.IsConstructor ? declared : [Receiver(method), .. declared];
    }

    public static Parameter[] ReceiverOf(FieldInfo field) => field.IsStatic ? [] : [Receiver(field)];

    public static Parameter ValueOf(FieldInfo field) =>
        new(Role.Plain, field.FieldType, "value", IsNullable(new NullabilityInfoContext().Create(field)));

    public int CostOf(LuaStack stack, int index)
    {
        // Comes before the test for nil, since a nil among the further arguments is an element and
        // not an omission.
        if (role == Role.Rest)
            return CostOfRest(stack, index);

        LuaType given = stack.TypeAt(index);
        // None lies below Nil, so a missing argument and an explicit nil cost the same.
        if (given <= LuaType.Nil && canBeLeftOut)
            return Cost.Close;
        return role == Role.Out ? Cost.When(stack.HostValueAt(index) is OutMarker) : CostOfValue(stack, index, given);
    }

    /// <param name="number">Its position as the script's author counts it.</param>
    public string Complain(LuaStack stack, int index, int number)
    {
        if (role == Role.Receiver)
        {
            return stack.state.IsDestroyed(stack.HostValueAt(index))
                ? "the object has been destroyed"
                : $"it must be called on {converter.description}, with a colon, not on {stack.Describe(index)}";
        }

        // Steps to the first element that does not fit. If the rest begins at index 3 as argument
        // 2, and 3 and 4 fit, it stops at index 5 and names argument 4. Past the last argument the
        // type is None, which ends the loop.
        for (; role == Role.Rest && CostOfValue(stack, index, stack.TypeAt(index)) < Cost.NoFit; number++)
            index++;
        string wanted = role == Role.Out ? "the marker for an out parameter" : converter.description;
        return $"argument {number} ({name}) must be {wanted}, not {stack.Describe(index)}";
    }

    public override string ToString() => $"{TypeNames.Short(type)}{(role == Role.Rest ? "..." : "")} {name}";

    /// <summary>Whether the rest of the arguments is one array of them all.</summary>
    internal static bool IsPacked(LuaStack stack, int index, Type type) =>
        stack.count == index
        && stack.TypeAt(index) is LuaType.Table or LuaType.Userdata
        && Converter.For(type.MakeArrayType()).Fits(stack, index)
        && (stack.HostValueAt(index) is Array || !Converter.For(type).Fits(stack, index));

    private static Parameter Of(ParameterInfo parameter)
    {
        NullabilityInfo nullability = new NullabilityInfoContext().Create(parameter);
        string name = parameter.Name ?? "value";
        Type declared = parameter.ParameterType;
        // For params string?[] the type is string, and the nullability is that of the element, not
        // of the array.
        if (parameter.IsDefined(typeof(ParamArrayAttribute)))
            return new Parameter(Role.Rest, declared.GetElementType()!, name, IsNullable(nullability.ElementType!));

        // Parameters declared in or ref are Plain even with a default, so a script must pass them.
        Role role = declared.IsByRef && parameter.IsOut ? Role.Out
            : !declared.IsByRef && parameter.HasDefaultValue ? Role.Optional
            : Role.Plain;
        return new Parameter(role, ValueTypeOf(parameter), name, IsNullable(nullability))
        {
            isReturned = declared.IsByRef,
            defaultValue = role == Role.Optional ? parameter.DefaultValue : null,
        };
    }

    private static Parameter Receiver(MemberInfo member) =>
        new(Role.Receiver, member.DeclaringType!, "", isNullable: false) { isAddressed = member.DeclaringType!.IsValueType };

    /// <summary>
    /// Code without nullable annotations gives Unknown, which counts as nullable.
    /// </summary>
    private static bool IsNullable(NullabilityInfo nullability) => nullability.WriteState != NullabilityState.NotNull;

    private int CostOfRest(LuaStack stack, int first)
    {
        if (IsPacked(stack, first, type))
            return Cost.Conversion;

        // This is the whole price of an empty rest, where first lies beyond stack.count and the
        // loop adds nothing.
        int sum = Cost.Close;
        for (int index = first; index <= stack.count && sum < Cost.NoFit; index++)
            sum += CostOfValue(stack, index, stack.TypeAt(index));
        return sum;
    }

    /// <summary>
    /// A cost from Cost.Destroyed up stands only where isNullable is true. It is false for
    /// receivers, so a destroyed one gives Cost.NoFit and Complain can report it.
    /// </summary>
    private int CostOfValue(LuaStack stack, int index, LuaType given) => given switch
    {
        LuaType.None => Cost.NoFit,
        LuaType.Nil => Cost.When(isNullable && converter.acceptsNil, Cost.Close),
        _ => converter.CostOf(stack, index, given) is var cost && (cost < Cost.Destroyed || isNullable) ? cost : Cost.NoFit,
    };
}
