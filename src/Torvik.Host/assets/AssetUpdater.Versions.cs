namespace Torvik;

/// <summary>Knows the installed content version, and finds out from the content server which version to move to.</summary>
public sealed partial class AssetUpdater : Component
{
    public const string VERSION_FILE_NAME = "version.json";
    public const string UPDATE_CONFIG_FILE_NAME = "update.json";

    private const float UpdateConfigTimeout = 10;

    private static AssetUpdater? s_Instance;

    private bool m_Inited;
    private string? m_StreamingAssetsPath;
    private string? m_CdnUrl;
    private string? m_VersionFileSavePath;
    private string? m_AssetTaleFileSavePath;
    private AppVersion? m_CurrentVersion;

    /// <summary>The updater, created on first use and kept across scene loads.</summary>
    public static AssetUpdater instance
    {
        get
        {
            if (!s_Instance.Exists())
            {
                s_Instance = new SceneObject(nameof(AssetUpdater)).AddComponent<AssetUpdater>();
                DontDestroyOnLoad(s_Instance.gameObject);
            }
            return s_Instance;
        }
    }

    /// <summary>The installed content version.</summary>
    public string? version => m_CurrentVersion?.version;

    /// <summary>The version that the update description names for the installed one, or null.</summary>
    public AppVersion? updateVersion { get; private set; }

    public AssetUpdateType updateType { get; private set; } = AssetUpdateType.None;

    /// <summary>The content server's folder that bundles are downloaded from; null until the remote table is asked for.</summary>
    public string? url { get; private set; }

    /// <summary>The version of the content that is packed with the application.</summary>
    public static string PackedVersion(string? appVersionSetting, string applicationVersion) => appVersionSetting switch
    {
        null or "" => applicationVersion,

        // The mark that a build replaces, left as it was.
        "%app_version%" => "1.0.0.0",
        _ => appVersionSetting,
    };

    /// <summary>Finds the installed version. Only the first call acts.</summary>
    public void Init(string streamingAssetsPath, string persistentDataPath, string? cdnUrl)
    {
        if (m_Inited)
            return;

        (m_Inited, m_StreamingAssetsPath, m_CdnUrl) = (true, streamingAssetsPath, cdnUrl);
        m_VersionFileSavePath = FileManager.PathCombine(persistentDataPath, VERSION_FILE_NAME);
        m_AssetTaleFileSavePath = FileManager.PathCombine(persistentDataPath, Setting.assetTableFileName);
        string downloaded = ReadVersionFile(m_VersionFileSavePath);
        string packed = PackedVersion(Setting.appVersion, Application.version);
        m_CurrentVersion = new AppVersion(downloaded.Length > 0 ? downloaded : packed);
    }

    /// <summary>Fetches the update description. Hand the finished task to <see cref="OnUpdateConfigComplete"/>.</summary>
    public Task RequestUpdateConfig() => HttpManager.GetText(
        FileManager.PathCombine(m_CdnUrl, m_CurrentVersion?.baseVersion, UPDATE_CONFIG_FILE_NAME), UpdateConfigTimeout);

    /// <summary>Chooses the update from a fetched description.</summary>
    public void OnUpdateConfigComplete(Task? task)
    {
        if (task is not WWWReadTextTask { success: true } fetch || m_CurrentVersion is not { } current)
            return;

        var description = new UpdateConfig(fetch.text);
        if (description.GetUpdateVersion(version) is not { } next)
            return;

        updateVersion = next;
        if (current > next)
            Log.Error($"update version {next} is less than current version {current}");
        else if (next > current)
            updateType = next.bigNumber > current.bigNumber ? AssetUpdateType.Reinstall : KnownOrNone(description.GetUpdateType(version));
    }

    /// <summary>A type that no route knows would leave the start waiting for good.</summary>
    private static AssetUpdateType KnownOrNone(AssetUpdateType type)
    {
        if (type is >= AssetUpdateType.None and <= AssetUpdateType.Reinstall)
            return type;

        Log.Error($"wrong with update config, unknown updateType {(int)type}; the game starts without the update");
        return AssetUpdateType.None;
    }

    /// <summary>Turns to the folder of the update version and fetches its table. Null when there is no such version.</summary>
    public AssetTableRemoteTask? RequestRemoteTable()
    {
        if (updateVersion == null)
            return null;

        url = FileManager.PathCombine(m_CdnUrl, updateVersion.folder);
        return new AssetTableRemoteTask(FileManager.PathCombine(url, Setting.assetTableFileName)).Started();
    }

    /// <summary>The version that the last completed download brought in; "" when the file is missing or faulty.</summary>
    private static string ReadVersionFile(string path) =>
        FileManager.Exists(path) ? JsonExt.ParseObject(FileManager.LoadTextFile(path) ?? "")?.GetString("version", "") ?? "" : "";
}
