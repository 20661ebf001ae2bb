using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>Numbers the kinds of struct, so that a userdata can say which it holds.</summary>
internal static class StructConverter
{
    private static readonly List<Converter> Kinds = [];

    public static Converter OfKind(int kind)
    {
        lock (Kinds)
            return Kinds[kind];
    }

    public static int NewKind(Converter converter)
    {
        lock (Kinds)
        {
            Kinds.Add(converter);
            return Kinds.Count - 1;
        }
    }
}

/// <summary>
/// A struct is copied as it crosses. One without references, such as a vector, lies in its userdata itself and costs the
/// host no memory; any other is boxed.
/// </summary>
internal sealed unsafe class StructConverter<T> : Converter<T> where T : struct
{
    private readonly int kind;

    public StructConverter() => kind = StructConverter.NewKind(this);

    public override bool liesInUserdata => !isBoxed;

    private static bool isBoxed => RuntimeHelpers.IsReferenceOrContainsReferences<T>();

    /// <summary>The script's own copy, for members that change it.</summary>
    public static ref T Locate(LuaStack stack, int index) => ref isBoxed
        ? ref Unsafe.Unbox<T>(stack.HostValueAt(index)!)
        : ref Unsafe.AsRef<T>((Userdata*)lua_touserdata(stack.L, index) + 1);

    public override int CostOf(LuaStack stack, int index, LuaType type)
    {
        if (isBoxed)
            return Cost.When(stack.HostValueAt(index) is T);

        Userdata* userdata = Userdata.At(stack, index);
        return Cost.When(userdata != null && userdata->structKind == kind);
    }

    public override T Read(LuaStack stack, int index) => Locate(stack, index);

    public override void Push(LuaStack stack, T value)
    {
        if (isBoxed)
        {
            stack.state.objects.Push(stack, value);
            return;
        }

        Userdata* userdata = Userdata.Push(stack, stack.state.classes.Of(typeof(T)), Unsafe.SizeOf<T>());
        userdata->slot = ~kind;
        Unsafe.WriteUnaligned(userdata + 1, value);
    }
}

internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    public override string description => Converter<T>.instance.description;

    public override int CostOf(LuaStack stack, int index, LuaType type) => Converter<T>.instance.CostOf(stack, index, type);

    public override T? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) > LuaType.Nil ? Converter<T>.instance.Read(stack, index) : null;

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            stack.Push(present);
        else
            lua_pushnil(stack.L);
    }
}
