/*
 * Stores three maps of preferences as indented UTF-8 JSON and reads them back through a
 * source-generated serializer context. NaN and the infinities are written as named literals, which
 * plain JSON numbers cannot express, and a map given as null is refused.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvik.Engine;

/// <summary>The contents of prefs.json.</summary>
internal sealed partial class PreferenceFile
{
    public Dictionary<string, int> ints { get; set; } = [];
    public Dictionary<string, float> floats { get; set; } = [];
    public Dictionary<string, string> strings { get; set; } = [];

    /// <summary>
    /// The text "null" is valid JSON but yields no object, so it ends in the same exception type as
    /// malformed text and callers can treat both alike.
    /// </summary>
    public static PreferenceFile FromJson(string json) =>
        JsonSerializer.Deserialize(json, Format.Default.PreferenceFile) ?? throw new JsonException("It holds no object.");

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Format.Default.PreferenceFile);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(PreferenceFile))]
    private sealed partial class Format : JsonSerializerContext;
}
