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

    internal bool CanWrite(MemberInfo member) => !Names(readOnly).Contains(member.Name);

    internal MemberInfo[] ChooseMembers()
    {
        MemberInfo[] offered = [.. PublicMembers.Of(type)];
        if (Names($"{only} {except} {readOnly}").Except(offered.Select(NameOf)).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"{type} has no public member '{unknown}' of its own that Lua can use.");

        string[] listed = Names(only ?? except);
        return Array.FindAll(offered, member => listed.Contains(NameOf(member)) == (only != null));
    }

    private static string NameOf(MemberInfo member) => member is ConstructorInfo ? Constructor : member.Name;

    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
