namespace Torvik;

/// <summary>A list of any values that scripts can make and hand to the host.</summary>
public sealed class QList(int capacity)
{
    private readonly List<object?> items = new(capacity);

    public QList() : this(0)
    {
    }

    public int Capacity { get => items.Capacity; set => items.Capacity = value; }

    /// <summary>Writing it ignores the value and trims the capacity; scripts may rely on that.</summary>
    public int Count { get => items.Count; set => items.Capacity = items.Count; }

    public void Add(object? item) => items.Add(item);
    public void Insert(int index, object? item) => items.Insert(index, item);
    public bool Remove(object? item) => items.Remove(item);
    public void RemoveAt(int index) => items.RemoveAt(index);
    public void RemoveRange(int index, int count) => items.RemoveRange(index, count);
    public void Clear() => items.Clear();

    public bool Contains(object? item) => items.Contains(item);
    public int IndexOf(object? item) => items.IndexOf(item);
    public int IndexOf(object? item, int index) => items.IndexOf(item, index);
    public int IndexOf(object? item, int index, int count) => items.IndexOf(item, index, count);
    public int LastIndexOf(object? item) => items.LastIndexOf(item);
    public int LastIndexOf(object? item, int index) => items.LastIndexOf(item, index);
    public int LastIndexOf(object? item, int index, int count) => items.LastIndexOf(item, index, count);
    public int BinarySearch(object? item) => items.BinarySearch(item);

    public void Sort() => items.Sort();
    public void Reverse() => items.Reverse();
    public void Reverse(int index, int count) => items.Reverse(index, count);

    public List<object?> GetRange(int index, int count) => items.GetRange(index, count);
    public void CopyTo(object?[] array) => items.CopyTo(array);
    public void CopyTo(object?[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);
    public void CopyTo(int index, object?[] array, int arrayIndex, int count) => items.CopyTo(index, array, arrayIndex, count);
}
