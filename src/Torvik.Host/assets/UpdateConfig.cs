using System.Text.Json.Nodes;

namespace Torvik;

/// <summary>The content server's update.json: for each installed version, which version to move to and how urgently.</summary>
public sealed class UpdateConfig
{
    private readonly Dictionary<string, UpdateConfigItem> m_Dict = [];

    /// <summary>What is faulty in the text is logged and counts as absent.</summary>
    public UpdateConfig(string? content)
    {
        if (string.IsNullOrEmpty(content))
            return;

        if (JsonExt.ParseObject(content) is not { } description)
        {
            Log.Error("wrong with update config, it is not a JSON object");
            return;
        }

        foreach (JsonObject entry in description.GetArray("versions").OfType<JsonObject>())
            Add(entry);
    }

    /// <param name="version">The installed version, matched as a text.</param>
    public AppVersion? GetUpdateVersion(string? version) => m_Dict.GetValueOrDefault(version ?? "")?.updateVersion;

    public AssetUpdateType GetUpdateType(string? version) =>
        m_Dict.GetValueOrDefault(version ?? "")?.updateType ?? AssetUpdateType.None;

    private void Add(JsonObject entry)
    {
        string version = entry.GetString("version", "");
        try
        {
            if (m_Dict.ContainsKey(version))
                Log.Error($"wrong with update config, find same key : {version}");
            else
                m_Dict[version] = new UpdateConfigItem(entry.GetString("updateVersion", ""), entry.GetInt("updateType", 0));
        }
        catch (OverflowException)
        {
            Log.Error($"wrong with update config, updateType is out of range : {version}");
        }
    }

    public sealed class UpdateConfigItem(string? updateVersion, int updateType)
    {
        public AppVersion updateVersion { get; } = new(updateVersion);

        /// <summary>As it was read; it need not be one of the named values.</summary>
        public AssetUpdateType updateType { get; } = (AssetUpdateType)updateType;
    }
}
