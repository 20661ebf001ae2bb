using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvik;

/// <summary>
/// Reads the "key:value" lines of the setting file, which despite the name are not YAML. Comments and all blanks are
/// dropped, also within values; of equal keys the last counts.
/// </summary>
public partial class Yaml
{
    public Yaml(string content)
    {
        foreach (string line in content.Split('\n'))
        {
            if (YAML_IGNORE.Replace(line, "").Split(':', 2) is [{ Length: > 0 } key, var value])
                values[key] = value;
        }
    }

    public Dictionary<string, string> values { get; set; } = [];

    [GeneratedRegex("(#.*$| |\r)")]
    private static partial Regex YAML_IGNORE { get; }

    /// <summary>A key without a value gives "", not the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => values.GetValueOrDefault(key) ?? defaultValue;

    public string? Get(string key, string? defaultValue) => GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Parse(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Parse(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => Parse(key, defaultValue);

    /// <exception cref="FormatException">The value is not of the type.</exception>
    private T Parse<T>(string key, T defaultValue) where T : IParsable<T>
    {
        if (GetString(key, "") is not { Length: > 0 } text)
            return defaultValue;
        return T.TryParse(text, CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new FormatException($"'{text}' is not a valid value for {key}");
    }
}
