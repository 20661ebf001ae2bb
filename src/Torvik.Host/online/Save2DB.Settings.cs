using System.Text.Json.Nodes;
using Torvik;

/// <summary>
/// What the game knows about itself and its game server, and its requests to that server. Scripts read and write the
/// static values; no reset clears them.
/// </summary>
public partial class Save2DB
{
    public static string? os = "android";
    public static string? platform = "google";
    public static string? appversion;
    public static string? publisher = "prasko";

    public static string? serverName;
    public static string? cdnUrl;
    public static string? gameUrl;
    public static string? chatUrl;
    public static string? pictureUrl;
    public static string? announceUrl;
    public static string? privacyUrl;

    /// <summary>1 when the server list offered a choice, else 0.</summary>
    public static int isWhite;

    public static string? loginServerUrl;

    /// <summary>In seconds.</summary>
    public static float httpTimeout = 10;

    /// <summary>The key of the request cipher, which the game server must share.</summary>
    public static string? defaultAESKey => Setting.requestKey;

    /// <summary>Takes over the addresses of the chosen server.</summary>
    public static void SetupServerUrl(JsonObject table)
    {
        foreach ((string key, JsonNode? value) in table)
            SetServerValue(key, value.AsText());
    }

    private static void SetServerValue(string key, string? text)
    {
        switch (key)
        {
            case "itemid": serverName = text; break;
            case "cdn": SetContentServer(text); break;
            case "game": gameUrl = text; break;
            case "chat": chatUrl = text; break;
            case "picture": pictureUrl = text; break;
            case "announce": announceUrl = text; break;
            case "privacy": privacyUrl = text; break;
        }
    }

    private static void SetContentServer(string? url)
    {
        cdnUrl = url;
        if (Setting.assetBundleLevel != Setting.AssetBundleLevel.None)
            Setting.cdnUrl = FileManager.PathCombine(cdnUrl, Setting.platformName);
        Log.Info($"<color=cyan>cdnUrl={cdnUrl}</color>");
    }
}
