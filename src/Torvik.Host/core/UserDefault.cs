namespace Torvik;

/// <summary>The player's preferences as scripts see them.</summary>
public static class UserDefault
{
    public static void DeleteAll() => Preferences.DeleteAll();

    public static void DeleteKey(string key) => Preferences.DeleteKey(key);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SetString(string key, string? value) => Preferences.SetString(key, value);

    public static void Save() => Preferences.Save();
}
