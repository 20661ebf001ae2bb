/*
 * Keeps the preferences in static memory; the disk is touched only by Load, which reads them, and
 * Save, which writes them. Load must come before Save, because it sets the path that Save writes
 * to. Setters go through Set, which leaves a key in a single map, while each getter looks only in
 * the map of its own type. A number stored with SetInt is therefore not found by GetFloat, which
 * returns its default.
 */
using System.Text.Json;

namespace Torvik.Engine;

/// <summary>The player's settings, kept between runs. A key holds one value: an integer, a float or a text.</summary>
public static class Preferences
{
    private static PreferenceFile values = new();
    private static string path = "";

    public static int GetInt(string key, int defaultValue = 0) => values.ints.GetValueOrDefault(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) =>
        values.floats.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// The fallback covers a missing key and also a null value, which a hand-edited file can put
    /// into the map.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") =>
        values.strings.GetValueOrDefault(key) ?? defaultValue;

    public static void SetInt(string key, int value) => Set(values.ints, key, value);

    public static void SetFloat(string key, float value) => Set(values.floats, key, value);

    /// <summary>
    /// Null is stored as an empty text, so HasKey is true afterwards; DeleteKey is the way to
    /// remove a key.
    /// </summary>
    public static void SetString(string key, string? value) => Set(values.strings, key, value ?? "");

    public static bool HasKey(string key) =>
        values.ints.ContainsKey(key) || values.floats.ContainsKey(key) || values.strings.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        values.ints.Remove(key);
        values.floats.Remove(key);
        values.strings.Remove(key);
    }

    public static void DeleteAll() => values = new PreferenceFile();

    /// <summary>Writes the preferences to disk. A failure is logged and leaves the last saved file whole.</summary>
    public static void Save()
    {
        try
        {
            AtomicFile.Write(path, values.ToJson());
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"The preferences could not be saved to {path}: {failure.Message}");
        }
    }

    internal static void Load(string filePath)
    {
        path = filePath;
        if (!File.Exists(path))
            return;

        try
        {
            // The assignment happens only after parsing has succeeded, so a bad file leaves the
            // values in memory untouched.
            values = PreferenceFile.FromJson(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure())
        {
            string keptPath = path + ".damaged";
            // Moving the file aside keeps the next Save from overwriting it; an earlier damaged
            // copy is replaced.
            File.Move(path, keptPath, overwrite: true);
            Log.Error($"The preferences are damaged and start afresh; the old file is kept as {keptPath}: {failure.Message}");
        }
    }

    private static void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        // Clearing all three maps first lets a key change its type: SetInt("volume", 3) and then
        // SetFloat("volume", 0.5f) leaves only the float.
        DeleteKey(key);
        map[key] = value;
    }
}
