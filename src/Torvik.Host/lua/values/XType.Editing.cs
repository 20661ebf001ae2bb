namespace Torvik;

// Positions are those of the flat list. Either marker of a nested array stands for all of it.
public partial class XType
{
    /// <summary>The position of the first child, or of the end marker when there is none.</summary>
    public int beginIndex => RequireArray() ? 1 : -1;

    /// <summary>The position of the outer end marker.</summary>
    public int endIndex => RequireArray() ? xValueList.Count - 1 : -1;

    /// <summary>Appends a child and returns its position, or -1.</summary>
    public int Add(XType? v)
    {
        int index = v != null || Misuse.Refuse("Invalid XType") ? endIndex : -1;
        if (index >= 0)
            Insert(index, v);
        return index;
    }

    /// <summary>Inserts the very elements of a value or an array, not copies.</summary>
    public void Insert(int index, XType? v)
    {
        if (v == null)
            Log.Error("Invalid XType");
        else if (IndexCheck(index, lowest: 1))
            xValueList.InsertRange(index, v.isArray ? v.xValueList : v is { isValue: true, xValue: { } single } ? [single] : []);
    }

    /// <summary>The outer markers cannot be removed.</summary>
    public void RemoveAt(int index)
    {
        if (!IndexCheck(index, lowest: 1, marginAtEnd: 1))
            return;

        (int first, int last) = BlockAt(index);
        if (first < 0 || last < 0)
            Log.Error("Array has broken");
        else
            xValueList.RemoveRange(first, last - first + 1);
    }

    /// <summary>The begin marker that belongs to the marker at a position, or -1.</summary>
    public int FindArrayBegin(int from) => FindMarker(from, -1, XValue.ValueType.ArrayBegin);

    /// <summary>The end marker that belongs to the marker at a position, or -1.</summary>
    public int FindArrayEnd(int from) => FindMarker(from, 1, XValue.ValueType.ArrayEnd);

    /// <summary>Swaps a child with its next sibling, if it has one, and returns its new position.</summary>
    public int MoveNext(int index)
    {
        if (ChildAt(index) is not var (first, last) || xValueList[last + 1].isArrayEnd)
            return index;
        if (ChildAt(last + 1) is not var (_, end))
            return index;

        Swap(first, last, last + 1, end);
        return index + end - last;
    }

    /// <summary>Swaps a child with its previous sibling, if it has one, and returns its new position.</summary>
    public int MovePrevious(int index)
    {
        if (ChildAt(index) is not var (first, last) || xValueList[first - 1].isArrayBegin)
            return index;
        if (ChildAt(first - 1) is not var (start, _))
            return index;

        Swap(start, first - 1, first, last);
        return index - (first - start);
    }

    private bool RequireArray() => isArray || Misuse.Refuse($"{type} can not Add");

    private bool IndexCheck(int index, int lowest = 0, int marginAtEnd = 0) => RequireArray()
        && ((index >= lowest && index < xValueList.Count - marginAtEnd) || Misuse.Refuse($"Invalid index {index}"));

    private int FindMarker(int from, int step, XValue.ValueType wanted)
    {
        if (!IndexCheck(from))
            return -1;

        int depth = xValueList[from].valueType == wanted ? 1 : 0;
        for (int index = from; index >= 0 && index < xValueList.Count; index += step)
        {
            if (xValueList[index].valueType != wanted)
                depth += xValueList[index].isArray ? 1 : 0;
            else if (--depth <= 0)
                return index;
        }
        return -1;
    }

    /// <summary>The first and the last position of a value or a nested array; -1 for a marker that is missing.</summary>
    private (int first, int last) BlockAt(int index) =>
        xValueList[index].isArray ? (FindArrayBegin(index), FindArrayEnd(index)) : (index, index);

    /// <summary>The block at a position, unless it does not lie whole between the outer markers.</summary>
    private (int first, int last)? ChildAt(int index) =>
        index > 0 && index < xValueList.Count && BlockAt(index) is ( > 0, > 0) block && block.last < xValueList.Count - 1
            ? block
            : null;

    private void Swap(int st1, int ed1, int st2, int ed2)
    {
        xValueList.Reverse(st1, ed1 - st1 + 1);
        xValueList.Reverse(st2, ed2 - st2 + 1);
        xValueList.Reverse(st1, ed2 - st1 + 1);
    }
}
