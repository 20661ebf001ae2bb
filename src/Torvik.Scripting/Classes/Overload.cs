/*
 * Gives methods, constructors and fields one form in which OverloadSet can compare and call them.
 * Each is held as a function that lists its parameters, a result type and a function that emits
 * the IL of the access itself. CostOfArguments and Takes judge the stack by the parameters alone,
 * while Invoke has CallEmitter build an invoker around them. The value at stack index i + 1
 * belongs to parameters[i], and a receiver stands first.
 */
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>
/// One way to call the host: a method, a constructor, or the reading or writing of a field. Most are never used, so
/// nothing is worked out before the first call.
/// </summary>
internal sealed class Overload
{
    private readonly Func<Parameter[]> describe;
    private readonly Type resultType;
    private readonly Action<ILGenerator> emitAccess;

    /// <summary>
    /// Callvirt lets an override in the object's own class run; static methods and those of structs
    /// need no such dispatch.
    /// </summary>
    public Overload(MethodInfo method) : this(() => Parameter.AllOf(method), method.ReturnType, code =>
        code.Emit(method.IsStatic || method.DeclaringType!.IsValueType ? OpCodes.Call : OpCodes.Callvirt, method))
    {
    }

    public Overload(ConstructorInfo constructor)
        : this(() => Parameter.AllOf(constructor), constructor.DeclaringType!, code => code.Emit(OpCodes.Newobj, constructor))
    {
    }

    private Overload(Func<Parameter[]> describe, Type resultType, Action<ILGenerator> emitAccess) =>
        (this.describe, this.resultType, this.emitAccess) = (describe, resultType, emitAccess);

    public bool hasReceiver => parameters is [{ role: Parameter.Role.Receiver }, ..];

    private Parameter[] parameters => field ??= describe();

    /// <summary>
    /// Comparing costs needs only the parameters, so an overload that loses is not compiled.
    /// </summary>
    private Invoker invoker => field ??= CallEmitter.Emit(parameters, resultType, emitAccess);

    /// <summary>The constructor without parameters that every struct has.</summary>
    public static Overload ZeroOf(Type type) =>
        new(() => [], type, code => code.Emit(OpCodes.Ldloc, code.DeclareLocal(type)));

    public static Overload? GetterOf(PropertyInfo property) => property.GetGetMethod() is { } get ? new Overload(get) : null;

    /// <summary>
    /// An init accessor is marked by a required modifier on its return parameter, and gives null
    /// here like a setter that is missing or not public.
    /// </summary>
    public static Overload? SetterOf(PropertyInfo property) =>
        property.GetSetMethod() is { } set && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
            ? new Overload(set)
            : null;

    public static Overload GetterOf(FieldInfo field) => new(() => Parameter.ReceiverOf(field), field.FieldType, code =>
    {
        // A constant has no storage that Ldsfld could load, so its value goes into the code
        // itself.
        if (field.IsLiteral)
            CallEmitter.EmitConstant(code, field.GetRawConstantValue());
        else
            code.Emit(field.IsStatic ? OpCodes.Ldsfld : OpCodes.Ldfld, field);
    });

    public static Overload? SetterOf(FieldInfo field) => field.IsLiteral || field.IsInitOnly ? null : new(
        () => [.. Parameter.ReceiverOf(field), Parameter.ValueOf(field)],
        typeof(void),
        code => code.Emit(field.IsStatic ? OpCodes.Stsfld : OpCodes.Stfld, field));

    public int CostOfArguments(LuaStack stack)
    {
        Parameter[] all = parameters;
        if (stack.count > all.Length && !Takes(stack.count))
            return Cost.NoFit;

        // The loop ends once the sum reaches Cost.NoFit, so the result may lie above it and
        // callers must test for less than that.
        int sum = 0;
        for (int i = 0; i < all.Length && sum < Cost.NoFit; i++)
            sum += all[i].CostOf(stack, i + 1);
        return sum;
    }

    /// <summary>Calls it with arguments that fit. The result is followed by the values of its out parameters.</summary>
    public int Invoke(LuaStack stack) => invoker(stack);

    /// <summary>
    /// The count includes the receiver. With a receiver, a Plain and an Optional parameter, 2 and 3
    /// are taken, 1 lacks the Plain one, and 4 would need a Rest at the end.
    /// </summary>
    public bool Takes(int argumentCount) => argumentCount > parameters.Length
        ? parameters is [.., { role: Parameter.Role.Rest }]
        : parameters.Skip(argumentCount).All(parameter => parameter.canBeLeftOut);

    public bool FitsReceiver(LuaStack stack) => !hasReceiver || parameters[0].CostOf(stack, 1) < Cost.NoFit;

    /// <summary>Says what is wrong with arguments that do not fit.</summary>
    public string Complain(LuaStack stack)
    {
        int receivers = hasReceiver ? 1 : 0;
        for (int i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].CostOf(stack, i + 1) >= Cost.NoFit)
                return parameters[i].Complain(stack, i + 1, i + 1 - receivers);
        }
        // Reached when no single parameter objects, as with one argument too many.
        return $"it takes {this}, but got {stack.count - receivers} argument{(stack.count - receivers == 1 ? "" : "s")}";
    }

    public override string ToString() => $"({string.Join(", ", parameters.Skip(hasReceiver ? 1 : 0))})";
}
