namespace Torvik.Scripting;

/// <summary>
/// Says how a host class or enumeration appears to scripts. They see the public members that the class itself declares,
/// without generic methods, and through it those of its registered base classes. Extension methods join the class that
/// they extend.
/// </summary>
/// <param name="only">Names, divided by blanks, of all the members to show. "new" stands for the constructors.</param>
/// <param name="except">Names of members to hide.</param>
/// <param name="readOnly">Names of fields and properties that scripts cannot set.</param>
/// <param name="name">Its dotted path from the globals; by default its full name.</param>
public sealed record LuaClass(Type type, string? only = null, string except = "", string readOnly = "", string? name = null)
{
    private const string Constructor = "new";

    /// <summary>Adds the class to a state, after its base classes.</summary>
    /// <exception cref="ArgumentException">A member that is named does not exist.</exception>
    public void Register(LuaState state) => state.classes.Register(this);

    /// <summary>Its name in the globals.</summary>
    public string luaName => name ?? TypeNames.Full(type);

    /// <summary>
    /// The members that registration gives its class table and its objects, in the order of declaration: constructors,
    /// methods, fields and properties, then operators; an enumeration's values instead.
    /// </summary>
    /// <exception cref="ArgumentException">A member that is named does not exist.</exception>
    public LuaExport[] Exports()
    {
        if (type.IsEnum)
        {
            return Array.ConvertAll(Enum.GetNames(type), value => new LuaExport(LuaExportKind.Value, value, true, "",
                ((Enum)Enum.Parse(type, value)).ToString("D"), false));
        }

        MemberInfo[] members = ChooseMembers();
        List<LuaExport> exports = [.. members.Where(IsNamed).Select(member => LuaExport.Of(this, member))];
        if (hasZeroConstructor)
            exports.Add(new LuaExport(LuaExportKind.Constructor, Constructor, true, "", "", false));
        foreach (string metamethod in PublicMembers.MetamethodsOf(type).Select(pair => pair.name).Distinct())
            exports.Add(new LuaExport(LuaExportKind.Operator, metamethod, false, "", "", false));
        if (Indexer.Of(type, members) is { } item)
        {
            PropertyInfo? property = members.OfType<PropertyInfo>().FirstOrDefault(p => p.GetIndexParameters().Length == 1);
            exports.Add(new LuaExport(LuaExportKind.Operator, "[]", false, LuaExport.NameOf(item.keyType),
                property == null ? "any" : LuaExport.NameOf(property.PropertyType), item.set != null));
        }

        return [.. exports];
    }

    /// <summary>Each class with the registered class that scripts see as its base, given the order of registration.</summary>
    public static IEnumerable<(LuaClass definition, LuaClass? parent)> InOrder(IEnumerable<LuaClass> registration)
    {
        Dictionary<Type, LuaClass> registered = new() { [typeof(object)] = new LuaClass(typeof(object)) };
        foreach (LuaClass definition in registration)
        {
            Type parent = definition.BaseAmong(registered.Keys);
            yield return (definition, parent == typeof(object) ? null : registered[parent]);
            registered[definition.type] = definition;
        }
    }

    /// <summary>Value types can also be made with nothing, unless the list of members is closed.</summary>
    internal bool hasZeroConstructor => type.IsValueType && only == null;

    internal Type BaseAmong(ICollection<Type> registered) =>
        TypeNames.Lineage(type.BaseType ?? typeof(object)).First(registered.Contains);

    internal bool CanWrite(MemberInfo member) => !Names(readOnly).Contains(member.Name);

    internal MemberInfo[] ChooseMembers()
    {
        MemberInfo[] offered = [.. PublicMembers.Of(type)];
        if (Names($"{only} {except} {readOnly}").Except(offered.Select(NameOf)).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"{type} has no public member '{unknown}' of its own that Lua can use.");

        string[] listed = Names(only ?? except);
        return Array.FindAll(offered, member => listed.Contains(NameOf(member)) == (only != null));
    }

    private static bool IsNamed(MemberInfo member) => member is not PropertyInfo { } property || property.GetIndexParameters().Length == 0;

    private static string NameOf(MemberInfo member) => member is ConstructorInfo ? Constructor : member.Name;

    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
