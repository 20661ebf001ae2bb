namespace Torvik;

/// <summary>A map of any values that scripts can make and hand to the host.</summary>
public sealed class QDictionary(int capacity)
{
    private readonly Dictionary<object, object?> entries = new(capacity);

    public QDictionary() : this(0)
    {
    }

    public int Count => entries.Count;

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void Add(object key, object? value) => entries.Add(key, value);

    public void Clear() => entries.Clear();
    public bool ContainsKey(object key) => entries.ContainsKey(key);
    public bool ContainsValue(object? value) => entries.ContainsValue(value);
    public bool Remove(object key) => entries.Remove(key);
    public bool TryGetValue(object key, out object? value) => entries.TryGetValue(key, out value);
}
