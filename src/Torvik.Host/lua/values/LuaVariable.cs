namespace Torvik;

/// <summary>
/// One record of a flat list of editor-set variables: a named value, or a tag that opens or closes a named array. It is a
/// simpler relative of <see cref="XType"/>, which is what Lua components hold.
/// </summary>
[Content]
public class LuaVariable(LuaVariable.Symbol symbol) : ICloneable
{
    [Content]
    private string? _name;

    [Content]
    private Object? uObject { get; set; }

    [Content]
    private Symbol _symbol = symbol;

    [Content]
    private string str_param = "", str_param1 = "", str_param2 = "";

    /// <summary>A <see cref="ValueType"/> or an <see cref="ArrayType"/>, as the symbol says.</summary>
    [Content]
    private int int_param;

    private object? _value;

    private LuaVariable() : this(Symbol.Unknown)
    {
    }

    public enum Symbol
    {
        Unknown = 0,
        ArrayTag = 1,
        Value = 2,
    }

    public enum ValueType
    {
        Unknown = 0,
        Common = 1,
        EngineObject = 2,
    }

    public enum ArrayType
    {
        Unknown = 0,
        Begin = 1,
        End = 2,
    }

    public string? name { get => _name; set => _name = value; }

    public Symbol symbol => _symbol;

    public string moduleName => str_param1;

    /// <summary>The full name of the value's type, without its module.</summary>
    public string typeName => str_param2;

    public bool isValue => symbol == Symbol.Value;

    public bool isArrayTag => symbol == Symbol.ArrayTag;

    public bool isCommonValue => isValue && valueType == ValueType.Common;

    public bool isEngineObject => isValue && valueType == ValueType.EngineObject;

    public bool isArrayBegin => isArrayTag && arrayType == ArrayType.Begin;

    public bool isArrayEnd => isArrayTag && arrayType == ArrayType.End;

    protected ValueType valueType { get => (ValueType)int_param; set => int_param = (int)value; }

    protected ArrayType arrayType { get => (ArrayType)int_param; set => int_param = (int)value; }

    protected string commonValue => str_param;

    /// <summary>Part of the stored record; nothing reads it.</summary>
    [Content]
    internal int int_param1 { get; set; }

    public static bool IsSupportType(Type t) => IsSupportType(t, out _, out _, out _);

    public static void CreateArray(string name, out LuaVariable begin, out LuaVariable end)
    {
        begin = new LuaVariable(Symbol.ArrayTag) { name = name, arrayType = ArrayType.Begin };
        end = new LuaVariable(Symbol.ArrayTag) { name = name, arrayType = ArrayType.End };
    }

    /// <summary>The value, which is decoded once.</summary>
    public object? GetValue()
    {
        if (_value == null && valueType is not (ValueType.Common or ValueType.EngineObject))
            Log.Error("Unknown variable type");
        else
            _value ??= valueType == ValueType.Common ? Serializer.Deserialize(commonValue, typeName) : uObject;
        return _value;
    }

    /// <summary>Whether both have one type and the very same object as their value.</summary>
    public bool Equals(LuaVariable other) => TypeEquals(other) && ReferenceEquals(GetValue(), other.GetValue());

    public bool TypeEquals(LuaVariable other) => TypeEquals(other.valueType, other.moduleName, other.typeName);

    public virtual object Clone()
    {
        var copy = (LuaVariable)MemberwiseClone();
        copy._value = null;
        return copy;
    }

    protected static bool IsSupportType(Type t, out ValueType type, out string moduleName, out string typeName)
    {
        (moduleName, typeName) = (t.Module.Name, t.ToString());
        type = typeof(Object).IsAssignableFrom(t) ? ValueType.EngineObject
            : Serializer.CanSerialize(t) ? ValueType.Common
            : ValueType.Unknown;
        return type != ValueType.Unknown;
    }

    /// <summary>Null suits a reference and a text.</summary>
    protected bool TypeEquals(object? value) => value == null
        ? valueType == ValueType.EngineObject || typeName is nameof(String) or $"{nameof(System)}.{nameof(String)}"
        : IsSupportType(value.GetType(), out ValueType type, out string module, out string fullName)
            && TypeEquals(type, module, fullName);

    protected bool TypeEquals(ValueType lType, string mName, string tName) =>
        valueType == lType && moduleName == mName && typeName == tName;
}
