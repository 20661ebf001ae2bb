/*
 * Writes the pieces of text that GetParameters joins in one StringBuilder: AppendGlobal for each
 * named global, AppendComponent for the chosen Lua class. The contents of tables come from a
 * script function reached through ZelvoLoading.loading; while that is null, or the function
 * returns no string, they are left out.
 */
using System.Text;
using Torvik;

public sealed partial class ZelvoDebug
{
    private const string Lister = "GetLuaParameters";

    private static void AppendGlobal(StringBuilder content, string name)
    {
        object? value = LuaEngine.ReturnGlobal(name);
        content.Append(name).Append(": ");
        if (value == null)
        {
            content.Append("null\n");
            return;
        }

        AppendValue(content, value);
        // An array has its own text and type line first, then one indented line per element,
        // counted from 0.
        if (value is not Array values)
            return;

        for (int i = 0; i < values.Length; i++)
        {
            content.Append(Indent).Append(i).Append(" : ");
            if (values.GetValue(i) is { } element)
                AppendValue(content, element);
            else
                content.Append("null\n");
        }
    }

    /// <summary>The value's text and type, and for a table what the scripts' lister says of it.</summary>
    private static void AppendValue(StringBuilder content, object value)
    {
        content.Append(value).Append(" / ").Append(value.GetType().Name).Append('\n');
        if (value is LuaTable table && ZelvoLoading.loading?.CallLuaFunction(Lister, table, null, null) is string listed)
            content.Append(listed);
    }

    /// <summary>An index past the list shows nothing.</summary>
    private void AppendComponent(StringBuilder content)
    {
        // luaIndex counts from 1 because 0 selects luaStr: with three entries, 3 reads
        // luaComponent[2], while 4 or -1 adds nothing.
        if (luaIndex < 1 || luaIndex > luaComponent.Count || luaComponent[luaIndex - 1].OrNull() is not { } component)
            return;

        content.Append("------------").Append(component.luaClassName).Append("------------\n\n");
        if (ZelvoLoading.loading?.CallLuaFunction(Lister, component.luaClassObject, paramFilter, paramOpenTable) is string listed)
            content.Append(listed);
    }
}
