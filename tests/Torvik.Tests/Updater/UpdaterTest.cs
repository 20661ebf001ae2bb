using Torvik.LocalServer;
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>
/// The base of tests of the content update: a small content in two versions, the first packed with the application,
/// both on a local content server. Its scripts say which version runs and can start the scripts' download.
/// </summary>
public abstract class UpdaterTest : GameTest
{
    protected const string Old = "1.0.0.0";
    protected const string New = "1.0.0.1";

    private ContentServer? contentServer;

    protected UpdaterTest() : base(boots: false)
    {
        Directory.CreateDirectory(files["server"]);
        contentServer = ContentServer.Start(files["server"]);
        port = new Uri(contentServer.url).Port;
    }

    protected int port { get; }

    /// <summary>An upper-case scheme keeps the version out of bundle file names, the harder case for the cache.</summary>
    protected bool versionFreeNames { get; set; }

    /// <summary>Optional bundles "extra0", "extra1" and so on beside the four, alike in both versions.</summary>
    protected int extraBundles { get; set; }

    /// <summary>Lines added to the content's settings.</summary>
    protected string extraSettings { get; set; } = "";

    protected string serverUrl => $"{(versionFreeNames ? "HTTP" : "http")}://127.0.0.1:{port}";

    protected AssetUpdater updater => AssetUpdater.instance;

    protected string? runningVersion => LuaEngine.GetGlobalObject("contentVersion") as string;

    protected string versionFile => files[$"data/{Setting.platformName}/{AssetUpdater.VERSION_FILE_NAME}"];

    protected List<string> done { get; } = [];

    public override void Dispose()
    {
        StopServer();
        base.Dispose();
    }

    /// <summary>Packs the first version into the application, and both onto the server with the update's type.</summary>
    protected void Publish(AssetUpdateType type)
    {
        PackVersion(Old, "one", null).WriteApplication(files["app"]);
        PackVersion(Old, "one", null).WriteServer(files["server"]);
        PackVersion(New, "two", type).WriteServer(files["server"]);
    }

    protected void StopServer()
    {
        contentServer?.Dispose();
        contentServer = null;
    }

    protected void StartServer() => contentServer ??= ContentServer.Start(files["server"], port);

    /// <summary>Boots a fresh engine on the data folder and starts the update as the start-up does.</summary>
    protected Routine Start()
    {
        // As if the process had ended: the next start knows only what lies in the folders.
        if (ZorpaManager.isInit)
            ZorpaManager.Destory();
        Quit();
        ZelvoLoading.fileReloadAsk = 0;
        Boot();
        PopupTemplates.Write(files);
        Load("""
            - {name: CanvasOverlayForever, rect: {anchorMin: [0, 0], anchorMax: [1, 1]}, components: [Canvas]}
            - {name: ZelvoLoading, components: [ZelvoLoading]}
            """);
        VantleInitalize.StartFramework();
        done.Clear();
        return updater.Run(() => done.Add("suspend"), () => done.Add("lua"));
    }

    /// <summary>
    /// Runs frames until the condition holds. Game time passes only while the updater pauses before a retry, so that
    /// no transfer times out while the server works at its own pace.
    /// </summary>
    protected void RunUntil(Func<bool> condition, double secondsPerFrame = 0) => Patience.Until(() =>
    {
        Step(seconds: updater.isWaitingToRetry ? AssetUpdater.RETRY_TIME : secondsPerFrame);
        return condition();
    });

    protected void RunToLua() => RunUntil(() => done.Contains("lua"));

    /// <summary>Starts the scripts' download from Lua and runs until it has ended.</summary>
    protected void DownloadFromLua()
    {
        LuaEngine.mainState!.DoString("StartDownload()");
        RunUntil(() => LuaEngine.GetGlobalObject("downloaded") is true);
    }

    /// <summary>Takes the errors logged so far, of which there may be any number, each of the expected kind.</summary>
    protected void AssertErrorsWhere(Func<string, bool> isExpected)
    {
        Assert.All(TakeErrors(), error => Assert.True(isExpected(error), error));
    }

    protected string PromptText => ZelvoPopup.instance.OrNull()?.content ?? "";

    protected void Answer(string button)
    {
        ZelvoPopup popup = ZelvoPopup.instance.OrNull() ?? throw new InvalidOperationException("No prompt is open");
        popup.OnClickButton(button, null);
        Step();
    }

    private Packer PackVersion(string version, string word, AssetUpdateType? type)
    {
        files.Write("content/Resources/Setting/Setting.txt", $"app_version: {Old}\ncdn_url: {serverUrl}\n{extraSettings}");
        files.Write("content/Assets/_Assets/Lua/AppDelegate.lua", $$"""
            contentVersion = "{{word}}"
            local function class(name)
              local c = {}
              function c.CreateByLuaComponent(component) return setmetatable({ component = component }, { __index = c }) end
              _G[name] = c
            end
            class("ZelvoLoadingLua")
            class("Save2DBController")
            class("ZelvoAudio")
            class("ZelvoApplicationEvent")
            class("Ui_GameMain")
            gameMainStarts = 0
            function Ui_GameMain:Start() gameMainStarts = gameMainStarts + 1 end
            function StartDownload()
              local updater = Torvik.AssetUpdater.instance
              wasDownload = updater.isDownload
              Torvik.SafeLuaCoroutine.StartCoroutine(ZelvoLoading.loading, updater:Download(), function() downloaded = true end)
            end
            """);
        files.Write("content/Assets/_Assets/Episode/Story.txt", $"story {word}");
        files.Write("content/Assets/_Assets/Cake/Cake.txt", $"cake {word}");
        files.Write("content/Assets/_Assets/Pie/Pie.txt", "pie");
        string extras = "";
        for (int i = 0; i < extraBundles; i++)
        {
            files.Write($"content/Assets/_Assets/Extra{i}/Extra.txt", $"extra {i}");
            extras += $"\n  - {{name: extra{i}, assets: [Assets/_Assets/Extra{i}], builtIn: false}}";
        }
        string updates = type is { } kind ? $"updates: [{{from: {Old}, type: {kind}}}]" : "";
        files.Write("content/content.yml", $"""
            version: {version}
            {updates}
            bundles:
              - {"{"}name: lua, assets: [Assets/_Assets/Lua]{"}"}
              - {"{"}name: episode, assets: [Assets/_Assets/Episode]{"}"}
              - {"{"}name: cake, assets: [Assets/_Assets/Cake], builtIn: false{"}"}
              - {"{"}name: pie, assets: [Assets/_Assets/Pie], builtIn: false{"}"}
            """ + extras);
        return new Packer(files["content"]);
    }
}
