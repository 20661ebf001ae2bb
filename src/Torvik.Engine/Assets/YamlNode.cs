namespace Torvik.Engine;

/// <summary>
/// A value of a YAML file that knows where it stands. Asking it for what it is not raises a
/// <see cref="ContentException"/> with file and line.
/// </summary>
public sealed class YamlNode
{
    private readonly string file;
    private readonly long line;
    private readonly object? value;

    /// <param name="value">A text, a list of nodes, a list of entries, or null where nothing is written.</param>
    internal YamlNode(string file, long line, object? value, bool isNull = false)
    {
        this.file = file;
        this.line = line;
        this.value = value;
        this.isNull = isNull;
    }

    /// <summary>Whether nothing, "~" or "null" is written here.</summary>
    public bool isNull { get; }

    public bool isScalar => value is string;

    public bool isList => value is List<YamlNode>;

    public string text => value as string ?? throw Error("a single value is expected here");

    public IReadOnlyList<YamlNode> items => value as List<YamlNode> ?? throw Error("a list is expected here");

    /// <summary>The entries of a map, in the file's order. Nothing at all counts as an empty map.</summary>
    public IReadOnlyList<(YamlNode key, YamlNode value)> entries =>
        value as List<(YamlNode, YamlNode)> ?? (isNull ? [] : throw Error("a map is expected here"));

    public YamlNode this[string key] => Find(key) ?? throw Error($"the key '{key}' is missing");

    /// <summary>Reads the first document of a text.</summary>
    /// <param name="file">The name that errors give for the text.</param>
    public static YamlNode Parse(string text, string file) => new YamlParser(text, file).ReadDocument();

    /// <summary>Reads the list under a key of a text's top map, without ever holding the nodes of the whole list.</summary>
    public static List<T> ParseList<T>(string text, string file, string key, Func<YamlNode, T> readItem)
    {
        List<T> results = [];
        YamlNode root = new YamlParser(text, file, (key, item => results.Add(readItem(item)))).ReadDocument();

        // Items are left here only when the list is an alias.
        results.AddRange(root[key].items.Select(readItem));
        return results;
    }

    public YamlNode? Find(string key)
    {
        foreach ((YamlNode name, YamlNode entry) in entries)
        {
            if (name.text == key)
                return entry;
        }
        return null;
    }

    /// <summary>The value as a number, a truth value, an enumeration member, a vector or a colour.</summary>
    public T As<T>() => (T)PlainValues.Read(this, typeof(T));

    /// <summary>Refuses a map with any other key, which is most often a misspelt one.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach ((YamlNode key, _) in entries)
        {
            if (!keys.Contains(key.text))
                throw key.Error($"unknown key '{key.text}'; the keys here are {string.Join(", ", keys)}");
        }
    }

    public ContentException Error(string cause) => new(file, line, cause);
}
