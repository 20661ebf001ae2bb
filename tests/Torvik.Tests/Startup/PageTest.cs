namespace Torvik.Tests;

/// <summary>
/// The base of the title page's own pages: the start-up's scenes with the canvas that the pages open on, small page
/// templates, and a game server on loopback whose check answers as the test says.
/// </summary>
public abstract class PageTest : StartupTest
{
    public const string RequestKey = "t3stk3y0";

    private const string VersionConfirm = """
        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
        components: [Ui_VersionConfirm]
        children:
          - {name: Background, rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}, components: [Image: {color: clear}]}
          - name: LoginSelection
            active: false
            rect: {sizeDelta: [360, 160]}
            children:
              - {name: Btn_Close, rect: {anchoredPosition: [160, 60], sizeDelta: [30, 30]}, components: [Image, Button]}
              - name: Account_List
                rect: {}
                children:
                  - {name: Account_Test, rect: {anchoredPosition: [-110, 0], sizeDelta: [60, 30]}, components: [Image, Button]}
                  - {name: Account_Prasko, rect: {anchoredPosition: [0, 0], sizeDelta: [60, 30]}, components: [Image, Button]}
                  - {name: Account_Review, rect: {anchoredPosition: [110, 0], sizeDelta: [60, 30]}, components: [Image, Button]}
        """;

    private const string Privacy = """
        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
        components: [Ui_Privacy]
        children:
          - name: Ui_Privacy
            rect: {}
            children:
              - {name: Btn_Agree, rect: {anchoredPosition: [-80, -85], sizeDelta: [60, 20]}, components: [Image, Button]}
              - {name: Btn_Disagree, rect: {anchoredPosition: [80, -85], sizeDelta: [60, 20]}, components: [Image, Button]}
        """;

    private const string Announcement = """
        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
        components: [Ui_HowToPlayWelcome]
        children:
          - {name: Btn_Close, rect: {anchoredPosition: [170, 85], sizeDelta: [20, 20]}, components: [Image, Button]}
        """;

    /// <summary>
    /// The pages' buttons lie in the margins that the web views leave on the test's screen of 400 x 200 pixels, a canvas
    /// of 1136 x 640 units, as they do in the game; the web view takes the clicks between them.
    /// </summary>
    protected PageTest()
    {
        (ZelvoScreenScale.currentWidth, ZelvoScreenScale.showWidth, ZelvoScreenScale.showHeight) = (400, 1136, 640);
        files.Write("app/Scenes/DontDestroy.scene",
            File.ReadAllText(files["app/Scenes/DontDestroy.scene"]) + "\n- {name: CanvasPopup, layer: UI, components: [Canvas]}");
        files.Write("app/Resources/Prefabs/Login/Ui_VersionConfirm.prefab", VersionConfirm);
        files.Write("app/Resources/Prefabs/Login/Ui_Privacy.prefab", Privacy);
        files.Write("app/Resources/Prefabs/Common/Ui_HowToPlayWelcome.prefab", Announcement);
        WriteSetting(serverSwitch: 1);
    }

    protected LoopbackServer server => field ??= new LoopbackServer(files["server"]);

    /// <summary>What the check answers: a result code and a result text, enciphered as the game expects.</summary>
    protected (long code, string? text) check { get; set; } = (500, """{"ServerList":{"Release":{"itemid":"Release-id"}}}""");

    /// <summary>The argument texts of the checks that the server received, deciphered.</summary>
    protected List<string> checks { get; } = [];

    protected static Ui_VersionConfirm? page => Ui_VersionConfirm.instance;

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    protected void WriteSetting(int serverSwitch, string more = "")
    {
        string url = server.On("/game", exchange =>
        {
            ReqMessage asked = MessageFrame.Decode<ReqMessage>(exchange.body.AsSpan(MessageFrame.HeaderLength));
            lock (checks)
                checks.Add(ZelvoAES.DecodeDesString(asked.args!, RequestKey));
            (long code, string? text) = check;
            string? result = text == null ? null : ZelvoAES.EncodeDesString(text, RequestKey);
            exchange.Reply(MessageFrame.Encode(new RespMessage { resultCode = code, result = result, seq = asked.seq }));
        });
        files.Write("app/Resources/Setting/Setting.txt", $"""
            cdn_url: StreamingAssets
            app_version: 1.2.3.4
            server_switch: {serverSwitch}
            login_url: {url}
            request_key: {RequestKey}
            web_page_host: pages.example
            social_page_url: https://social.example/bakery
            {more}
            """);
    }

    /// <summary>Opens the title page with consent given, so that a tap goes to the check.</summary>
    protected void OpenCheckedTitlePage()
    {
        Preferences.SetInt("AgreePrivacy", 1);
        OpenTitlePage();
    }

    /// <summary>Taps the title page's background, once the click lock of the last tap is over.</summary>
    protected void TapToStart()
    {
        Step(ZelvoClick.waitForUpdate);
        Click("Ui_GameMain/Background");
    }

    /// <summary>Runs frames until the check has had its answer: a popup, the choice, or the way into the game.</summary>
    protected void AwaitCheck(int count = 1) => Patience.Until(() =>
    {
        Step(seconds: 0);
        lock (checks)
        {
            return checks.Count >= count && (ZelvoPopup.instance.Exists() || !page.Exists()
                || page.transform.Find("LoginSelection")!.gameObject.activeSelf);
        }
    });

    protected static SceneObject PageChild(string path) =>
        page!.transform.Find(path)?.gameObject ?? throw new ArgumentException($"The page has no '{path}'.");
}
