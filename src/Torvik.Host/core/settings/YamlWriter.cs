namespace Torvik;

/// <summary>Changes "key:value" lines and writes them out again.</summary>
public sealed class YamlWriter(string content) : Yaml(content)
{
    public void Set(string key, string value) => values[key] = value;

    public string Export() => string.Concat(values.Select(entry => $"{entry.Key}:{entry.Value}\n"));
}
