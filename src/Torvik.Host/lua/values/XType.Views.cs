namespace Torvik;

public partial class XType
{
    /// <summary>One element, shared with its owner, and where it stands there.</summary>
    /// <param name="index">-1 for the element of a single value.</param>
    public readonly record struct ValueViewer(int index, XValue xValue, XType xType)
    {
        public string? name { get => xValue.name; set => xValue.name = value; }

        public object? value { get => xValue.GetValue(); set => xValue.SetValue(value); }

        public bool isUnkown => xValue.isUnkown;

        public bool isArray => xValue.isArray;

        public bool isArrayBegin => xValue.isArrayBegin;

        public bool isArrayEnd => xValue.isArrayEnd;

        public bool isValue => xValue.isValue;

        public bool isString => xValue.isString;

        public bool isEngineObject => xValue.isEngineObject;

        /// <summary>Walks the children of the nested array that begins here.</summary>
        public Enumerator GetEnumerator() => xType.GetEnumerator(index);

        /// <summary>A copy of the element; of a nested array only the name.</summary>
        public XType CreateXtype() => new(xValue);

        /// <summary>Takes over the value and the name of a single value.</summary>
        public bool Update(XType? newXtype)
        {
            if (!xValue.SetValue(newXtype?.xValue))
                return false;

            name = newXtype!.name;
            return true;
        }
    }

    /// <summary>Walks the direct children of an array. A nested array is met once, at its begin marker.</summary>
    public struct Enumerator(XType xType, int startIndex) : IEnumerator<ValueViewer>
    {
        private readonly int startIndex = startIndex;
        private int currentIndex = startIndex;

        public readonly ValueViewer Current => new(currentIndex, xType.xValueList[currentIndex], xType);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (currentIndex != startIndex && Current.isArrayBegin)
            {
                // In faulty content a nested array may lack its end, and then takes all that is left.
                int end = xType.FindArrayEnd(currentIndex);
                currentIndex = end >= 0 ? end : xType.xValueList.Count - 1;
            }

            if (currentIndex + 1 >= xType.xValueList.Count)
                return false;

            currentIndex++;
            return !Current.isArrayEnd;
        }

        public void Reset() => currentIndex = startIndex;

        public readonly void Dispose()
        {
        }
    }
}
