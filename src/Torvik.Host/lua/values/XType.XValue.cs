namespace Torvik;

public partial class XType
{
    /// <summary>One element: a value stored as text, a reference to an engine object, or a marker of an array.</summary>
    [Content]
    public class XValue : ICloneable
    {
        internal const string NotForArrays = "Can not set value for array";

        [Content]
        private string? _name;

        [Content]
        private Object? objectValue;

        [Content]
        private string stringValue = "";

        [Content]
        private string typeName = "";

        protected XValue() : this(ValueType.Unknown)
        {
        }

        protected XValue(ValueType valueType) => this.valueType = valueType;

        public enum ValueType
        {
            Unknown = 0,
            Value = 1,
            String = 2,
            EngineObject = 3,
            ArrayBegin = 9000,
            ArrayEnd = 9999,
        }

        public string? name { get => _name; set => _name = value; }

        public bool isUnkown => valueType == ValueType.Unknown;

        public bool isValue => valueType == ValueType.Value;

        public bool isString => valueType == ValueType.String;

        public bool isEngineObject => valueType == ValueType.EngineObject;

        public bool isArrayBegin => valueType == ValueType.ArrayBegin;

        public bool isArrayEnd => valueType == ValueType.ArrayEnd;

        public bool isArray => isArrayBegin || isArrayEnd;

        [Content]
        internal ValueType valueType { get; private set; }

        public static XValue ArrayBegin() => new(ValueType.ArrayBegin);

        public static XValue ArrayEnd() => new(ValueType.ArrayEnd);

        /// <summary>An empty element for values of a type; null when they cannot be stored.</summary>
        public static XValue? Value(System.Type? t) => Unknown() is var element && element.RestType(t) ? element : null;

        public static bool IsSupport(System.Type? t) => typeof(Object).IsAssignableFrom(t) || Serializer.CanSerialize(t);

        public string GetTypeName() => typeName;

        /// <summary>A stored text is decoded afresh at every call.</summary>
        public object? GetValue()
        {
            if (!isUnkown)
                return isEngineObject ? objectValue : Serializer.Deserialize(stringValue, typeName);

            Log.Error("non-value type has no value");
            return null;
        }

        /// <summary>Stores a value that suits the element's kind.</summary>
        public bool SetValue(object? o) => o switch
        {
            _ when isUnkown => Misuse.Refuse("Can not set value for non-value type"),
            null when isEngineObject || isString => Store(null, "", null),
            null => Misuse.Refuse("Can not set null to value type"),
            Object target when isEngineObject => Store(target, "", target.OrNull()?.GetType()),
            Object => Misuse.Refuse($"EngineObject can not set to {valueType}"),
            _ when isEngineObject || !Serializer.CanSerialize(o) =>
                Misuse.Refuse($"{o.GetType().Name} can not set to {valueType}"),
            _ => Store(null, Serializer.Serialize(o), o.GetType()),
        };

        /// <param name="t">The type that decides the element's kind from now on; null keeps the kind.</param>
        public bool SetValue(object? o, System.Type? t) => (t == null || RestType(t)) && SetValue(o);

        /// <summary>Takes over another element's kind and value.</summary>
        public bool SetValue(XValue? other)
        {
            if (other == null)
                return Misuse.Refuse("Invalid XValue");
            if (isArray || other.isArray)
                return Misuse.Refuse(NotForArrays);

            // Read first, since the other may be this very element.
            object? value = other.GetValue();
            (valueType, typeName, objectValue, stringValue) = (other.valueType, other.typeName, null, "");
            return SetValue(value);
        }

        public virtual object Clone() => MemberwiseClone();

        internal static XValue Unknown() => new();

        private bool RestType(System.Type? t)
        {
            if (isArray || !IsSupport(t))
                return false;

            valueType = t == typeof(string) ? ValueType.String
                : typeof(Object).IsAssignableFrom(t) ? ValueType.EngineObject
                : ValueType.Value;
            return Store(null, "", t);
        }

        /// <param name="t">Null keeps the type's name.</param>
        private bool Store(Object? target, string text, System.Type? t)
        {
            (objectValue, stringValue, typeName) = (target, text, t == null ? typeName : Serializer.QualifiedName(t));
            return true;
        }
    }
}
