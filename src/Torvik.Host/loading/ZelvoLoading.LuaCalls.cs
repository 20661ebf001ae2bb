using System.Globalization;
using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>
    /// Calls a function of the Lua class of the game's loading object, whichever object it is asked on, with the class
    /// table first. Null without either.
    /// </summary>
    public object? CallLuaFunction(string funName) => HookOf(funName, out LuaTable? table) is { } hook ? hook.Call(table) : null;

    public object? CallLuaFunction(string funName, object? parameter) =>
        HookOf(funName, out LuaTable? table) is { } hook ? hook.Call(table, parameter) : null;

    public object? CallLuaFunction(string funName, LuaTable? luaT, string? paramFilter, string? paramOpenTable) =>
        HookOf(funName, out LuaTable? table) is { } hook ? hook.Call(table, luaT, paramFilter, paramOpenTable) : null;

    /// <summary>Reads a Lua global; numbers are parsed from its text. The default without an engine or a value.</summary>
    public static T? GetLuaParameter<T>(string parameterrName)
    {
        if (LuaEngine.ReturnGlobal(parameterrName) is not { } value)
            return default;

        string type = GetTypeName<T>();
        if (type == GetTypeName<int>())
            return (T)(object)(int.TryParse(LuaText.Of(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0);
        if (type == GetTypeName<float>())
            return (T)(object)ParseFloat(value, 0);
        return (T)value;
    }

    public static string GetTypeName<T>() => typeof(T).FullName!;

    /// <summary>The volume that the scripts give for a setting value: 0 without the hook, -1 when it answers no number.</summary>
    public float VolumeCal(float num)
    {
        if (loadingLua?["GetSettingVolume"] is not LuaFunction hook)
            return 0;
        return hook.Call(loadingLua, num) is { } answer ? ParseFloat(answer, -1) : -1;
    }

    public void SetVolume(string mode, float num) => loadingLua?.TryCallMethod("SetVolumeFromC", mode, num);

    public void SetTextSpeed(float num) => loadingLua?.TryCallMethod("SetTextSpeedFromC", num);

    /// <summary>Brings the title page's tap-to-start back, for the scripts.</summary>
    public void OpenMainTapToStart() => VantleInitalize.instance.OrNull()?.OpenTapToStart();

    // The arguments are passed as they stand: joining them to the table would allocate at every fixed step.
    private static LuaFunction? HookOf(string funName, out LuaTable? table)
    {
        table = loading.OrNull()?.loadingLua;
        return table?[funName] as LuaFunction;
    }

    private static float ParseFloat(object value, float otherwise) =>
        float.TryParse(LuaText.Of(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : otherwise;
}
