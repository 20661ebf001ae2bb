using System.Globalization;
using System.Text;

namespace Torvik.Scripting;

/// <summary>Lua strings hold text as UTF-8. A number is taken too, written as Lua would write it.</summary>
internal sealed class TextConverter : Converter<string?>
{
    private const int LongestOnStack = 256;

    public override string description => "a string";

    public override int CostOf(LuaStack stack, int index, LuaType type) =>
        type == LuaType.String ? Cost.Exact : Cost.When(type == LuaType.Number, Cost.Conversion + Cost.Close);

    public override string? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.String => Encoding.UTF8.GetString(stack.BytesAt(index)),
        LuaType.Number => lua_tonumber(stack.L, index).ToString("g14", CultureInfo.InvariantCulture),
        _ => null,
    };

    public override void Push(LuaStack stack, string? value)
    {
        Span<byte> buffer = stackalloc byte[LongestOnStack];
        if (value == null)
            lua_pushnil(stack.L);
        else if (Encoding.UTF8.TryGetBytes(value, buffer, out int length))
            stack.PushBytes(buffer[..length]);
        else
            stack.PushBytes(Encoding.UTF8.GetBytes(value));
    }
}

/// <summary>A Lua string is taken byte for byte. An array goes to Lua as the host object that it is.</summary>
internal sealed class BytesConverter : ListConverter<byte[], byte>
{
    public override string description => "a byte array or a string";

    public override int CostOf(LuaStack stack, int index, LuaType type) =>
        type == LuaType.String ? Cost.Close : base.CostOf(stack, index, type);

    public override byte[]? Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String ? stack.BytesAt(index).ToArray() : base.Read(stack, index);
}
