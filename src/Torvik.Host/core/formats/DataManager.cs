namespace Torvik;

/// <summary>Keeps the row tables, by their own class and by the class of their rows.</summary>
public static class DataManager
{
    private static readonly Dictionary<string, DataInfoManager> infoMgrMap = [];
    private static readonly Dictionary<string, string> info2Mgr = [];

    /// <summary>Makes a table and reads its rows from the file <paramref name="dbName"/>.</summary>
    public static void RegisterInfoManager<TTable, TRow>(string dbName)
        where TTable : DataInfoManager, new()
        where TRow : DataInfo, new()
    {
        string tableName = typeof(TTable).Name;
        if (infoMgrMap.ContainsKey(tableName))
        {
            Log.Error($"Repeated register, info manager {tableName}");
            return;
        }

        info2Mgr[typeof(TRow).Name] = tableName;
        (infoMgrMap[tableName] = new TTable()).ReadDatas<TRow>(dbName);
    }

    public static T? GetInfoMgr<T>() where T : DataInfoManager => infoMgrMap.GetValueOrDefault(typeof(T).Name) as T;

    public static T? GetInfo<T>(object key) where T : DataInfo =>
        info2Mgr.TryGetValue(typeof(T).Name, out string? tableName) ? infoMgrMap[tableName].GetInfo<T>(key) : null;

    public static void Purge()
    {
        infoMgrMap.Clear();
        info2Mgr.Clear();
    }
}
