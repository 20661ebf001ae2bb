using System.Text;

namespace Torvik;

/// <summary>For finding out what has been left on a Lua stack.</summary>
public static class LuaDebugHelper
{
    /// <summary>Logs the values from the top down.</summary>
    public static void StackDump(LuaStack L, string? tag = null)
    {
        var dump = new StringBuilder($"[{tag}]total in stack {L.count}\n");
        for (int index = L.count; index > 0; index--)
            dump.Append(Describe(L, index)).Append('\n');
        Log.Info(dump.ToString());
    }

    private static string Describe(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Boolean => stack.Read<bool>(index) ? "boolean true" : "boolean false",
        LuaType.Number => $"number: {stack.Read<double>(index)}",
        LuaType.String => $"string: '{stack.Read<string>(index)}'",
        LuaType.Function or LuaType.Thread => $"{stack.TypeNameAt(index)}: {stack.AddressAt(index)}",
        _ => stack.TypeNameAt(index),
    };
}
