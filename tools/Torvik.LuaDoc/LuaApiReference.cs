using System.Text;

namespace Torvik.LuaDoc;

/// <summary>
/// Writes what scripts see of the host, in Markdown: every registered class in the order of registration, with its base
/// and its members. It reads the same bind lists and member rules that registration uses, so it cannot drift from them.
/// </summary>
public static class LuaApiReference
{
    private const string Preamble = """
        # Lua API

        What scripts see of the host: every class that is registered, in the order of registration, grouped by the list that
        registers it. Each heading gives the class's name in the globals and, after a colon, the registered class that scripts
        see as its base, whose members it has too. `scripts/lua-api.sh` writes this file from the registration; do not edit it.
        How values cross is told in [scripting](scripting.md#the-host-as-scripts-see-it).

        | Line | Means |
        |---|---|
        | `new(a: T)` | a constructor: `Class(a)` |
        | `.Name(a: T): R` | a static method: `Class.Name(a)` |
        | `:Name(a: T = 1): R, S` | a method of objects, `object:Name()`, whose `a` may be left out, giving R and an out value S |
        | `.name: T`, `name: T` | a static field or property, or one of objects; *read-only* where scripts cannot set it |
        | `operators` | metamethods, and `[K]` for indexing by a key of type K |
        | `T?` | nil is accepted |

        """;

    public static string Render()
    {
        (string list, LuaClass[] classes)[] lists = [.. LuaEngine.GetBindLists().Select(list => (list.list, Array.ConvertAll(
            list.actions, action => action.Target as LuaClass ?? throw new InvalidOperationException(
                $"A line of {list.list} does not register a LuaClass, so it cannot be described.")))) ];
        var registration = LuaClass.InOrder(lists.SelectMany(list => list.classes)).ToDictionary(pair => pair.definition);
        var exports = registration.Keys.ToDictionary(definition => definition, definition => definition.Exports());
        var registeredTypes = registration.Keys.ToDictionary(definition => definition.type);

        ILookup<Type, (LuaClass from, LuaExport export)> extensions = exports
            .SelectMany(pair => pair.Value.Where(export => export.extends != null).Select(export => (pair.Key, export)))
            .ToLookup(pair => pair.export.extends!);

        var text = new StringBuilder(Preamble);
        foreach ((string list, LuaClass[] classes) in lists)
        {
            text.Append($"\n## {list}\n");
            foreach (LuaClass definition in classes)
            {
                LuaClass? parent = registration[definition].parent;
                text.Append($"\n### {definition.luaName}{(parent == null ? "" : $" : {parent.luaName}")}\n\n");
                WriteMembers(text, definition, exports[definition], extensions[definition.type], registeredTypes);
            }
        }

        return text.ToString();
    }

    private static void WriteMembers(StringBuilder text, LuaClass definition, LuaExport[] exports,
        IEnumerable<(LuaClass from, LuaExport export)> added, Dictionary<Type, LuaClass> registered)
    {
        if (definition.type.IsEnum)
        {
            text.Append(string.Join(", ", exports.Select(value => $"`{value.name}` {value.type}"))).Append('\n');
            return;
        }

        var lines = new List<string>();
        foreach (LuaExport export in exports.Where(export => export.kind != LuaExportKind.Operator).OrderBy(PlaceOf))
        {
            if (export.extends == null)
                lines.Add(LineOf(export));
            else if (registered.TryGetValue(export.extends, out LuaClass? target))
                lines.Add($"{LineOf(export)} on {target.luaName}");
            else
                lines.Add($"{LineOf(export)} on {LuaExport.NameOf(export.extends)}");
        }

        lines.AddRange(added.Select(pair => $"{LineOf(pair.export)}, from {pair.from.luaName}"));
        string[] operators = [.. exports.Where(export => export.kind == LuaExportKind.Operator).Select(OperatorOf)];
        if (operators.Length > 0)
            lines.Add($"operators {string.Join(" ", operators)}");

        if (lines.Count == 0)
            text.Append("No members of its own.\n");
        foreach (string line in lines)
            text.Append($"- {line}\n");
    }

    /// <summary>Constructors, then static methods, methods, static fields and properties, and those of objects.</summary>
    private static int PlaceOf(LuaExport export) => export.kind switch
    {
        LuaExportKind.Constructor => 0,
        LuaExportKind.Method => export.isStatic ? 1 : 2,
        _ => export.isStatic ? 3 : 4,
    };

    private static string LineOf(LuaExport export)
    {
        string result = export.type.Length > 0 ? $": {export.type}" : "";
        return export.kind switch
        {
            LuaExportKind.Constructor => $"`new({export.parameters})`",
            LuaExportKind.Method => $"`{(export.isStatic ? "." : ":")}{export.name}({export.parameters}){result}`",
            _ => $"`{(export.isStatic ? "." : "")}{export.name}{result}`{(export.isWritable ? "" : " *read-only*")}",
        };
    }

    private static string OperatorOf(LuaExport export) =>
        export.name == "[]" ? $"`[{export.parameters}]: {export.type}`{(export.isWritable ? "" : " *read-only*")}" : $"`{export.name}`";
}
