using System.Reflection.Emit;

namespace Torvik.Scripting;

/// <summary>
/// Generates the code that a wrapper written by hand would have: read each argument as its own type, reach the member,
/// push the results. Nothing is boxed on the way.
/// </summary>
internal static class CallEmitter
{
    /// <param name="emitAccess">Emits what turns the arguments into the result.</param>
    public static Invoker Emit(Parameter[] parameters, Type resultType, Action<ILGenerator> emitAccess)
    {
        var method = new DynamicMethod(
            "Call", typeof(int), [typeof(Parameter[]), typeof(LuaStack)], restrictedSkipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        List<LocalBuilder> results = [];
        for (int i = 0; i < parameters.Length; i++)
        {
            EmitArgument(code, parameters[i], i + 1);
            if (parameters[i].isReturned)
            {
                results.Add(EmitStore(code, parameters[i].type));
                code.Emit(OpCodes.Ldloca, results[^1]);
            }
        }

        emitAccess(code);
        if (resultType != typeof(void))
            results.Insert(0, EmitStore(code, resultType));

        results.ForEach(result => EmitPush(code, result));
        code.Emit(OpCodes.Ldc_I4, results.Count);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Invoker>(parameters);
    }

    public static void EmitConstant(ILGenerator code, object? value)
    {
        switch (value)
        {
            case null: code.Emit(OpCodes.Ldnull); break;
            case string text: code.Emit(OpCodes.Ldstr, text); break;
            case float number: code.Emit(OpCodes.Ldc_R4, number); break;
            case double number: code.Emit(OpCodes.Ldc_R8, number); break;
            case long number: code.Emit(OpCodes.Ldc_I8, number); break;
            case ulong number: code.Emit(OpCodes.Ldc_I8, (long)number); break;
            default: code.Emit(OpCodes.Ldc_I4, value is char letter ? letter : (int)Convert.ToInt64(value)); break;
        }
    }

    private static void EmitArgument(ILGenerator code, Parameter parameter, int index)
    {
        string reader = parameter.isAddressed ? nameof(Steps.Locate) : parameter.role switch
        {
            Parameter.Role.Optional => nameof(Steps.ReadOptional),
            Parameter.Role.Rest => nameof(Steps.ReadRest),
            Parameter.Role.Out => nameof(Steps.Skip),
            _ => nameof(Steps.Read),
        };
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Ldc_I4, index);
        if (parameter.role == Parameter.Role.Optional)
            code.Emit(OpCodes.Ldarg_0);
        EmitStep(code, reader, parameter.type);
    }

    private static LocalBuilder EmitStore(ILGenerator code, Type type)
    {
        LocalBuilder local = code.DeclareLocal(type);
        code.Emit(OpCodes.Stloc, local);
        return local;
    }

    private static void EmitPush(ILGenerator code, LocalBuilder result)
    {
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Ldloc, result);
        EmitStep(code, nameof(Steps.Push), result.LocalType);
    }

    private static void EmitStep(ILGenerator code, string name, Type type) =>
        code.Emit(OpCodes.Call, typeof(Steps).GetMethod(name)!.MakeGenericMethod(type));

    /// <summary>What the generated code is made of.</summary>
    private static class Steps
    {
        public static T Read<T>(LuaStack stack, int index) => Converter<T>.instance.Read(stack, index);

        public static ref T Locate<T>(LuaStack stack, int index) where T : struct => ref StructConverter<T>.Locate(stack, index);

        public static T? ReadOptional<T>(LuaStack stack, int index, Parameter[] parameters) =>
            stack.TypeAt(index) > LuaType.Nil ? Read<T>(stack, index)
            : parameters[index - 1].defaultValue is T value ? value
            : default;

        public static T[] ReadRest<T>(LuaStack stack, int first)
        {
            if (Parameter.IsPacked(stack, first, typeof(T)))
                return Read<T[]>(stack, first);

            var values = new T[Math.Max(0, stack.count - first + 1)];
            for (int i = 0; i < values.Length; i++)
                values[i] = Read<T>(stack, first + i);
            return values;
        }

        public static T? Skip<T>(LuaStack stack, int index) => default;

        public static void Push<T>(LuaStack stack, T value) => stack.Push(value);
    }
}
