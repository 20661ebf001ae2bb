namespace Torvik.Scripting;

/// <summary>
/// Where a delegate is wanted, a Lua function is taken too. Delegates of one function are equal, so a script can remove
/// a listener that it has added.
/// </summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T> where T : Delegate
{
    private readonly MethodInfo? adapter = CallbackAdapters.For(typeof(T).GetMethod("Invoke")!);

    public override string description => "a function";

    public override int CostOf(LuaStack stack, int index, LuaType type) =>
        type == LuaType.Function ? Cost.When(adapter != null, Cost.Close) : base.CostOf(stack, index, type);

    public override T? Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Function
        ? adapter!.CreateDelegate<T>(stack.state.handles.CallbackAt(stack, index))
        : base.Read(stack, index);
}

/// <summary>The methods behind those delegates, one for each shape.</summary>
internal static class CallbackAdapters
{
    /// <summary>Null for a signature that no Lua function can serve.</summary>
    public static MethodInfo? For(MethodInfo signature)
    {
        bool hasResult = signature.ReturnType != typeof(void);
        Type[] parameters = Array.ConvertAll(signature.GetParameters(), parameter => parameter.ParameterType);
        Type[] types = hasResult ? [.. parameters, signature.ReturnType] : parameters;
        MethodInfo? adapter = Array.Find(typeof(CallbackAdapters).GetMethods(), method =>
            method.Name == (hasResult ? nameof(Ask) : nameof(Tell)) && method.GetGenericArguments().Length == types.Length);
        return !types.All(Converter.Supports) ? null : types.Length == 0 ? adapter : adapter?.MakeGenericMethod(types);
    }

    public static void Tell(LuaFunction f) => f.Call();

    public static void Tell<A>(LuaFunction f, A a) => f.Call([a]);

    public static void Tell<A, B>(LuaFunction f, A a, B b) => f.Call(a, b);

    public static void Tell<A, B, C>(LuaFunction f, A a, B b, C c) => f.Call(a, b, c);

    public static void Tell<A, B, C, D>(LuaFunction f, A a, B b, C c, D d) => f.Call(a, b, c, d);

    public static R? Ask<R>(LuaFunction f) => f.Ask<R>();

    public static R? Ask<A, R>(LuaFunction f, A a) => f.Ask<R>([a]);

    public static R? Ask<A, B, R>(LuaFunction f, A a, B b) => f.Ask<R>([a, b]);

    public static R? Ask<A, B, C, R>(LuaFunction f, A a, B b, C c) => f.Ask<R>([a, b, c]);

    public static R? Ask<A, B, C, D, R>(LuaFunction f, A a, B b, C c, D d) => f.Ask<R>([a, b, c, d]);
}
