/*
 * Passes scripts' role records, server lists and shares to Java through the bridge. Role data goes
 * to the SDK's singleton in `ins`, while server lists and shares each go to an activity object
 * made for that one call. A Lua table is first turned into a Java map of texts. Java references
 * are held by hand here, so each path pairs its creation with a release that also runs when a Java
 * call throws.
 */
using System.Globalization;
using Torvik;

public sealed partial class AndroidZelvoQivo
{
    /// <summary>
    /// Paired by position with the values in SendRoleInfo: entry 3, setRoleLevel, receives
    /// info.roleLevel. Add, remove or reorder entries in both lists together; a setter without a
    /// value would run past the end of the array.
    /// </summary>
    private static readonly string[] RoleSetters =
    [
        "setType", "setRoleId", "setRoleName", "setRoleLevel", "setZoneId", "setZoneName", "setBalance", "setVip",
        "setRoleCTime", "setRoleLevelTime",
    ];

    /// <summary>
    /// A Java HashMap of a table's own pairs, keys and values as text; null for no table. Nested tables are not walked.
    /// </summary>
    public static JavaObject? LuaTableToMap(IJavaBridge java, LuaTable? table)
    {
        if (table == null)
            return null;

        JavaObject map = java.New("java.util.HashMap");
        try
        {
            foreach ((object key, object value) in table.Pairs())
                java.Call(map, "put", TextOf(key), TextOf(value));
        }
        catch
        {
            // Only a failed fill releases the map here. After success it belongs to the caller,
            // who must release it.
            java.Release(map);
            throw;
        }
        return map;
    }

    public override void SendRoleInfo(RoleInfo? info)
    {
        // A null record still reaches the SDK, with null passed to each setter.
        info ??= new RoleInfo();
        string?[] values =
        [
            info.type, info.roleId, info.roleName, info.roleLevel, info.zoneId, info.zoneName, info.balance, info.vip,
            info.roleCTime, info.roleLevelTime,
        ];
        JavaObject role = java.New(Setting.qvRoleClass ?? "");
        try
        {
            for (int i = 0; i < RoleSetters.Length; i++)
                java.Call(role, RoleSetters[i], values[i]);
            java.Call(ins, "sendRoleInfo", role);
        }
        finally
        {
            java.Release(role);
        }
    }

    public override void AddServerList(LuaTable? serverList) => OnActivityWithMap("actAddServerList", serverList);

    public override void GetServerList(LuaTable? serverList) => OnActivityWithMap("actGetServerList", serverList);

    public override void DoShare(string? title, string? content, string? url, string? imagePath, string? imageUrl)
    {
        Log.Info("分享参数记录");
        Log.Info($"title:{title} content:{content} url:{url} imagePath:{imagePath} imageUrl:{imageUrl}");
        OnActivity("onShare", title, content, url, imagePath, imageUrl);
    }

    private void OnActivityWithMap(string method, LuaTable? table)
    {
        JavaObject? map = LuaTableToMap(java, table);
        try
        {
            // A null table still counts as one argument: the Java method is called with a single
            // null, not with an empty argument list.
            OnActivity(method, map);
        }
        finally
        {
            if (map != null)
                java.Release(map);
        }
    }

    /// <summary>Calls a method of a new activity object, which lives for this call only.</summary>
    private void OnActivity(string method, params object?[] arguments)
    {
        JavaObject activity = java.New(Setting.qvActivityClass ?? "");
        try
        {
            java.Call(activity, method, arguments);
        }
        finally
        {
            java.Release(activity);
        }
    }

    // Lua numbers arrive as doubles: 1 becomes "1" and 1.5 becomes "1.5"; booleans read "True" and "False".
    private static string TextOf(object value) => value switch
    {
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        bool flag => flag ? "True" : "False",
        _ => value.ToString() ?? "",
    };
}
