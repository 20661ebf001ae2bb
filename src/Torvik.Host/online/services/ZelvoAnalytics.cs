
/// <summary>The game's analytics events, for scripts. No analytics service is built in, so nothing is sent.</summary>
public sealed class ZelvoAnalytics
{
    public static void LogAppEvent(string? eventName, float valueToSum) { }

    /// <summary>The parameters must be texts, keys and values alike; anything else is the script's error.</summary>
    public static void LogAppEvent(string? eventName, LuaTable? t) => ToParameters(t);

    public static void LogAppEvent(string? eventName, float valueToSum, LuaTable? t) => ToParameters(t);

    public static void LogLogin() { }

    public static void LogUserId(string? uid) { }

    private static Dictionary<string, string> ToParameters(LuaTable? t)
    {
        var parameters = new Dictionary<string, string>();
        foreach ((object key, object value) in t?.Pairs() ?? [])
        {
            parameters[key as string ?? throw NotText(key)] = value as string ?? throw NotText(value);
        }
        return parameters;
    }

    private static InvalidCastException NotText(object value) =>
        new($"an event's parameters must be texts, not {value.GetType().Name} ({value})");
}
