using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>A host class within one Lua state: its class table, and the metatable of its instances.</summary>
internal sealed class BoundClass
{
    private readonly LuaClass definition;
    private readonly BoundClass? parent;
    private readonly LuaTable statics;
    private readonly Dictionary<(string key, bool isStatic), OverloadSet> methods = [];

    public BoundClass(LuaClass definition, LuaTable table, BoundClass? parent)
    {
        (this.definition, this.table, this.parent) = (definition, table, parent);
        MemberInfo[] members = type.IsEnum ? [] : definition.ChooseMembers();
        constructors = [.. members.OfType<ConstructorInfo>().Select(constructor => new Overload(constructor))];
        if (definition.hasZeroConstructor)
            constructors.Add(Overload.ZeroOf(type));

        bool needsCollecting = !(type.IsValueType && Converter.For(type).liesInUserdata);
        metatable = prelude.newMetatable.Require<LuaTable>(parent?.metatable, needsCollecting);
        var construct = new HostFunction(name, new OverloadSet(constructors).Invoke);
        statics = prelude.newClass.Require<LuaTable>(table, name, parent?.statics, construct);

        Array.ForEach(members, AddMember);
        foreach ((string metamethod, MethodInfo method) in PublicMembers.MetamethodsOf(type))
            AddMethod(metamethod, isStatic: false, method);
        if (Indexer.Of(type, members) is { } item)
            prelude.addIndexer.Require<object>(metatable, Wrap("Item", item.get), Wrap("Item", item.set), item.takesNumbers);
        if (type.IsEnum)
            AddEnumerationValues();
    }

    public LuaTable table { get; }

    public LuaTable metatable { get; }

    /// <summary>In the order of their declaration.</summary>
    public List<Overload> constructors { get; }

    private Type type => definition.type;

    private string name => definition.name?.Split('.')[^1] ?? TypeNames.Short(type);

    private Prelude prelude => table.state.prelude;

    private void AddMember(MemberInfo member)
    {
        switch (member)
        {
            case MethodInfo method when method.IsDefined(typeof(ExtensionAttribute)):
                table.state.classes.Of(method.GetParameters()[0].ParameterType).AddMethod(method.Name, isStatic: false, method);
                break;
            case MethodInfo method:
                AddMethod(method.Name, method.IsStatic, method);
                break;
            case FieldInfo field:
                AddProperty(field, field.IsStatic, Overload.GetterOf(field), Overload.SetterOf(field));
                break;
            case PropertyInfo property when property.GetIndexParameters().Length == 0:
                bool isStatic = property.GetAccessors()[0].IsStatic;
                AddProperty(property, isStatic, Overload.GetterOf(property), Overload.SetterOf(property));
                break;
        }
    }

    private void AddMethod(string key, bool isStatic, MethodInfo method)
    {
        if (methods.TryGetValue((key, isStatic), out OverloadSet? known))
        {
            known.Add(new Overload(method));
            return;
        }

        Invoker invoke = PublicMembers.IsRaw(method)
            ? method.CreateDelegate<Invoker>()
            : (methods[(key, isStatic)] = new OverloadSet([new Overload(method)], parent?.FindMethod(key, isStatic))).Invoke;
        prelude.addMethod.Require<object>(isStatic ? statics : metatable, key, new HostFunction($"{name}.{key}", invoke));
    }

    private OverloadSet? FindMethod(string key, bool isStatic) =>
        methods.GetValueOrDefault((key, isStatic)) ?? parent?.FindMethod(key, isStatic);

    private void AddProperty(MemberInfo member, bool isStatic, Overload? get, Overload? set) =>
        prelude.addProperty.Require<object>(isStatic ? statics : metatable, member.Name,
            Wrap(member.Name, get), Wrap(member.Name, definition.CanWrite(member) ? set : null), isStatic);

    private void AddEnumerationValues()
    {
        foreach (string member in Enum.GetNames(type))
            table[member] = Enum.Parse(type, member);
    }

    private HostFunction? Wrap(string key, Overload? only) =>
        only == null ? null : new HostFunction($"{name}.{key}", new OverloadSet([only]).Invoke);
}
