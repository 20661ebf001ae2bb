namespace Torvik.Scripting;

/// <summary>The classes that a Lua state knows: those registered, and those of the objects that have reached it.</summary>
internal sealed class ClassRegistry
{
    private readonly LuaState state;
    private readonly Dictionary<Type, BoundClass> byType = [];
    private readonly Dictionary<nint, Type> byTable = [];
    private readonly Dictionary<string, Type> registeredNames = [];
    private readonly HashSet<Type> registered = [typeof(object)];

    public ClassRegistry(LuaState state)
    {
        this.state = state;
        Add(new LuaClass(typeof(object)), state.NewTable(), null);
    }

    /// <summary>A class that is not registered answers with all its public members.</summary>
    public BoundClass Of(Type type) =>
        byType.GetValueOrDefault(type) ?? Add(new LuaClass(type), state.NewTable(), Of(BaseOf(type)));

    public Type? TypeOfTable(nint address) => byTable.GetValueOrDefault(address);

    public Type? Find(string name)
    {
        IEnumerable<Assembly> knownCode = registered.Select(type => type.Assembly).Distinct();
        Type? found = registeredNames.GetValueOrDefault(name)
            ?? Type.GetType(name)
            ?? knownCode.Select(code => code.GetType(name)).OfType<Type>().FirstOrDefault();
        return found is { IsVisible: true } && Converter.Supports(found) ? found : null;
    }

    public void Register(LuaClass definition)
    {
        Type type = definition.type;
        if (byType.ContainsKey(type) || registered.Any(known => known.IsSubclassOf(type) && !known.IsEnum))
            throw new ArgumentException($"{type} must be registered once, before it is used and before its subclasses.");

        // The table is there already when a nested class has been registered first.
        string name = definition.luaName;
        LuaTable table = state.GetGlobal(name) as LuaTable ?? state.NewTable();
        Add(definition, table, Of(definition.BaseAmong(registered)));
        state.SetGlobal(name, table);
        registeredNames[name] = type;
        registered.Add(type);
    }

    private static Type BaseOf(Type type) => type.BaseType ?? typeof(object);

    private BoundClass Add(LuaClass definition, LuaTable table, BoundClass? parent)
    {
        var bound = new BoundClass(definition, table, parent);
        byTable[table.place.address] = definition.type;
        return byType[definition.type] = bound;
    }
}
