namespace Torvik;

/// <summary>
/// A named value, or a named array of such, that content sets and a Lua component copies into its instance. An array is
/// one flat list: a begin marker with its name, its children, and an end marker. Misuse is logged and changes nothing.
/// </summary>
[Content]
public partial class XType : ICloneable, IEnumerable
{
    [Content]
    private XValue? xValue;

    [Content]
    private List<XValue> xValueList = [];

    [Content]
    private Type type;

    protected XType()
    {
    }

    /// <summary>A marker gives an empty array of its name, and a value element is copied.</summary>
    protected XType(XValue xValue)
    {
        if (xValue.isArray)
            (type, xValueList, name) = (Type.Array, [XValue.ArrayBegin(), XValue.ArrayEnd()], xValue.name);
        else if (!xValue.isUnkown)
            (type, this.xValue) = (Type.Value, (XValue)xValue.Clone());
    }

    public enum Type
    {
        Unknown = 0,
        Value = 1,
        Array = 2,
    }

    public string? name
    {
        get => namedElement is { } element ? element.name : "";
        set => namedElement?.name = value;
    }

    public object? value
    {
        get => RequireValue()?.GetValue();
        set => RequireValue()?.SetValue(value);
    }

    public bool isUnknown => type == Type.Unknown;

    public bool isValue => type == Type.Value;

    public bool isArray => type == Type.Array;

    private XValue? namedElement => isValue ? xValue : isArray ? xValueList.FirstOrDefault() : null;

    public static XType? Value(object? o) => Value("", o);

    /// <summary>Null when the value is null or of a type that cannot be stored.</summary>
    public static XType? Value(string name, object? o)
    {
        if (o != null)
            return Value(name, o, o.GetType());

        Log.Error("A null value is ambiguous between a text type and an engine-object type");
        return null;
    }

    public static XType? Value(object? o, System.Type t) => Value("", o, t);

    /// <summary>Null for a type that cannot be stored.</summary>
    public static XType? Value(string name, object? o, System.Type t)
    {
        if (XValue.Value(t) is not { } element)
            return null;

        element.SetValue(o);
        return new XType { type = Type.Value, xValue = element, name = name };
    }

    public static XType Array(string name = "") => new(XValue.ArrayBegin()) { name = name };

    public static bool IsSupportType(System.Type? t) => XValue.IsSupport(t);

    public void SetValue(object? o, System.Type? t)
    {
        if (isArray)
            Log.Error(XValue.NotForArrays);
        else
            xValue?.SetValue(o, t);
    }

    /// <summary>Views the element at a position of an array; for the other kinds, the single element.</summary>
    public ValueViewer View(int index) =>
        isArray ? new ValueViewer(index, xValueList[index], this) : new ValueViewer(-1, xValue ?? XValue.Unknown(), this);

    /// <summary>Walks the direct children of the array whose begin marker is at a position.</summary>
    public Enumerator GetEnumerator(int index = 0) => new(this, index);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual object Clone() => new XType
    {
        type = type,
        xValue = (XValue?)xValue?.Clone(),
        xValueList = xValueList.ConvertAll(element => (XValue)element.Clone()),
    };

    private XValue? RequireValue() => isValue || Misuse.Refuse($"{type} can not set value") ? xValue : null;
}
