using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvik;

/// <summary>Reads JSON objects leniently: a key that is missing, or holds another kind of value, gives the default.</summary>
public static class JsonExt
{
    /// <summary>Parses a text; null when it is not a JSON object. Of equal keys the last counts.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return ToNode(JsonElement.Parse(text)) as JsonObject;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static bool HasKey(this JsonObject jo, string? key) => !string.IsNullOrEmpty(key) && jo.ContainsKey(key);

    public static string GetString(this JsonObject jo, string? key, string defaultValue) =>
        Find(jo, key).AsText() ?? defaultValue;

    /// <summary>A fraction goes to the nearest whole number, a half to the even one.</summary>
    /// <exception cref="OverflowException">The number is out of range.</exception>
    public static int GetInt(this JsonObject jo, string? key, int defaultValue) => checked((int)jo.GetLong(key, defaultValue));

    /// <inheritdoc cref="GetInt"/>
    public static long GetLong(this JsonObject jo, string? key, long defaultValue) =>
        Digits(jo, key) is not { } digits ? defaultValue
        : long.TryParse(digits, out long whole) ? whole
        : Convert.ToInt64(double.Parse(digits));

    public static float GetFloat(this JsonObject jo, string? key, float defaultValue) => Real(jo, key, defaultValue);

    public static double GetDouble(this JsonObject jo, string? key, double defaultValue) => Real(jo, key, defaultValue);

    public static bool GetBoolean(this JsonObject jo, string? key, bool defaultValue) =>
        Find(jo, key) is JsonValue value && value.TryGetValue(out bool truth) ? truth : defaultValue;

    public static JsonObject GetJson(this JsonObject jo, string? key) => Find(jo, key) as JsonObject ?? [];

    public static JsonArray GetArray(this JsonObject jo, string? key) => Find(jo, key) as JsonArray ?? [];

    /// <summary>The text of a JSON string; null for any other value.</summary>
    public static string? AsText(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static JsonNode? Find(JsonObject jo, string? key) => string.IsNullOrEmpty(key) ? null : jo[key];

    private static string? Digits(JsonObject jo, string? key) =>
        Find(jo, key) is { } node && node.GetValueKind() == JsonValueKind.Number ? node.ToJsonString() : null;

    private static T Real<T>(JsonObject jo, string? key, T defaultValue) where T : System.Numerics.IFloatingPoint<T>
    {
        T value = Digits(jo, key) is { } digits ? T.Parse(digits, null) : defaultValue;
        return T.IsInfinity(value) && value != defaultValue ? throw new OverflowException($"'{key}' is too large.") : value;
    }

    // JsonNode.Parse would put off its complaints about equal keys and broken escapes until the values are read.
    private static JsonNode? ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToObject(element),
        JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(ToNode)]),
        JsonValueKind.String => element.GetString(),
        _ => JsonValue.Create(element),
    };

    private static JsonObject ToObject(JsonElement element)
    {
        JsonObject members = [];
        foreach (JsonProperty member in element.EnumerateObject())
            members[member.Name] = ToNode(member.Value);
        return members;
    }
}
