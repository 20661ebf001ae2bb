namespace Torvik;

/// <summary>The values of the setting file and the paths that follow from them. Until it is loaded they are null or 0.</summary>
public static class Setting
{
    public const string platformName = "android";
    public const string settingFilePath = "Setting/Setting";
    public const string assetTableFileName = "asset_table.yml";
    public const string luaAssetBundleName = "lua";
    public const string luaFileExtension = "bytes";
    public const bool loadLuaFromAssetBundle = true;
    public const bool loadAssetFromAssetBundle = true;
    public const string defaultAssetBundleSuffix = "vantle";

    private const string VersionFileName = "corvex.version";

    /// <summary>A cdn_url that contains this word stands for the application's own packed content.</summary>
    private const string PackedContentMark = "StreamingAssets";

    public enum AssetBundleLevel
    {
        None = 0,
        Asset = 1,
        Lua = 2,
        All = 3,
    }

    public static string? loginServerUrl { get; private set; }
    public static string? appVersion { get; private set; }

    /// <summary>The content server's folder for this platform. The chosen game server may name another.</summary>
    public static string? cdnUrl { get; internal set; }

    public static string? shareImageCdnUrl { get; private set; }
    public static AssetBundleLevel assetBundleLevel { get; private set; }
    public static string? assetBundleSuffix { get; private set; }
    public static SystemLanguage defaultLanguage { get; private set; }
    public static List<SystemLanguage>? supportLanguageList { get; private set; }
    public static int logLevel { get; private set; }
    public static string? logTag { get; internal set; }
    public static string? logPath { get; private set; }
    public static string? loginUrl { get; private set; }
    public static string? publisher { get; private set; }
    public static int serverSwitch { get; private set; }
    public static string? qvLogUrl { get; private set; }
    public static string? qvLogKey { get; private set; }

    /// <summary>The Java classes of the publisher's SDK, its role record and the application's activity.</summary>
    public static string? qvSdkClass { get; private set; }
    public static string? qvRoleClass { get; private set; }
    public static string? qvActivityClass { get; private set; }

    /// <summary>The server identifier, eight decimal digits, that the publisher gave this build.</summary>
    public static string? qvServerId { get; private set; }

    /// <summary>The host of the game's own web pages: the update, welcome and privacy pages.</summary>
    public static string? webPageHost { get; private set; }

    /// <summary>The game's page on the social network.</summary>
    public static string? socialPageUrl { get; private set; }

    /// <summary>The customer-service telephone number that the repair prompt names.</summary>
    public static string? servicePhone { get; private set; }

    /// <summary>The address of the packed asset table and bundles.</summary>
    public static string streamingAssetsPath =>
        FileManager.PathCombine(FileManager.GetAppUrl(Application.streamingAssetsFolder), platformName);

    public static string downloadCachePath => FileManager.PathCombine(Application.dataFolder, platformName);

    public static string localVersionFilePath => FileManager.PathCombine(downloadCachePath, VersionFileName);

    public static string latestVersionFileUrl => FileManager.PathCombine(loginServerUrl, platformName, VersionFileName);

    internal static string? bundleKey { get; private set; }
    internal static string? bundleIV { get; private set; }
    internal static string? requestKey { get; private set; }

    /// <summary>Reads the setting file. False when there is none.</summary>
    /// <exception cref="FormatException">A number or a language is faulty; the keys after it have not been read.</exception>
    public static bool Load()
    {
        if (Resources.Load<TextAsset>(settingFilePath) is not { } asset)
            return Misuse.Refuse($"Load setting file {settingFilePath} failed");

        var file = new Yaml(asset.text);
        Object.DestroyImmediate(asset);
        loginServerUrl = file.GetString("login_server_url", "");
        appVersion = file.GetString("app_version", Application.version);
        SetContentServer(file.GetString("cdn_url", ""));
        assetBundleLevel = (AssetBundleLevel)file.GetInt("asset_bundle_level", (int)AssetBundleLevel.All);
        assetBundleSuffix = file.GetString("asset_bundle_suffix", defaultAssetBundleSuffix);
        defaultLanguage = ParseLanguage(file.GetString("defualt_language", nameof(SystemLanguage.ChineseTraditional)));
        supportLanguageList = ParseLanguages(file.GetString("support_language", nameof(SystemLanguage.ChineseTraditional)));
        logLevel = file.GetInt("log_level", 0);
        logTag = file.GetString("log_tag", "NONE");
        logPath = file.GetString("log_path", null);
        loginUrl = file.GetString("login_url", null);
        publisher = Save2DB.publisher;
        serverSwitch = file.GetInt("server_switch", 0);
        qvLogUrl = file.GetString("qv_log_url", "");
        qvLogKey = file.GetString("qv_log_key", "");
        qvSdkClass = file.GetString("qv_sdk_class", "");
        qvRoleClass = file.GetString("qv_role_class", "");
        qvActivityClass = file.GetString("qv_activity_class", "");
        qvServerId = file.GetString("qv_server_id", "");
        webPageHost = file.GetString("web_page_host", "");
        socialPageUrl = file.GetString("social_page_url", "");
        servicePhone = file.GetString("service_phone", "");
        bundleKey = file.GetString("bundle_key", "");
        bundleIV = file.GetString("bundle_iv", "");
        requestKey = file.GetString("request_key", "");
        return true;
    }

    /// <summary>
    /// Whether the bundles of a content server carry their version in their file names. The packed content never does,
    /// wherever the application is installed.
    /// </summary>
    public static bool ImpliesVersionedNames(string? url) =>
        url is { Length: > 0 } && !url.Contains(PackedContentMark) && (url.Contains("http://") || url[1..].Contains("publish"));

    public static string GetDebugInfo() => $"""
        ========== Setting ==========
        builtInAssetPath: {streamingAssetsPath}
        downloadCachePath: {downloadCachePath}
        settingFilePath: {settingFilePath}
        localVersionFilePath: {localVersionFilePath}
        latestVersionFileUrl: {latestVersionFileUrl}
        loginServerUrl: {loginServerUrl}
        cdnUrl: {cdnUrl}
        appVersion: {appVersion}
        logPath: {logPath}
        =============================

        """;

    private static void SetContentServer(string url)
    {
        if (url.Contains(PackedContentMark))
            url = (Application.platformKind == PlatformKind.Android ? "" : "file:///") + Application.streamingAssetsFolder;
        shareImageCdnUrl = FileManager.PathCombine(url, "shares");
        cdnUrl = FileManager.PathCombine(url, platformName);
    }

    private static List<SystemLanguage> ParseLanguages(string names) =>
        [.. names.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(ParseLanguage)];

    private static SystemLanguage ParseLanguage(string name) =>
        Enum.IsDefined(typeof(SystemLanguage), name)
            ? Enum.Parse<SystemLanguage>(name)
            : throw new FormatException($"'{name}' is not a language");
}
