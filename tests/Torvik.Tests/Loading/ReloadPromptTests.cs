/*
 * Puts the sample's Lua class in the place of the base's listener, so that a failed download opens
 * a real popup that can be clicked. The constructor needs the popup templates, the canvas and the
 * scripts in place before it connects the class and hands its table to the loading object. The
 * test's server handler counts the downloads, and that count is compared before the prompt is
 * answered, while the retry timer runs and after the file has arrived.
 */
namespace Torvik.Tests;

/// <summary>The whole road of a file whose server fails for a while: the sample's own prompt, the answer, the file.</summary>
public sealed class ReloadPromptTests : FileQueueTest
{
    private const string Prompt = "Ui_PopupCShape";

    public ReloadPromptTests() : base(fromServer: true)
    {
        PopupTemplates.Write(files);
        new SceneObject("CanvasOverlayForever").AddComponent<Canvas>();
        foreach (string script in new[] { "Class", "ZelvoLoadingLua" })
            Lua(File.ReadAllText(Repository.PathOf($"sample/Assets/_Assets/Lua/{script}.lua")));

        var scripts = loading.gameObject.AddComponent<LuaComponent>();
        scripts.ConnectLuaClass("ZelvoLoadingLua");
        // From here on reload requests go to the sample's class instead of the listener, so Heard
        // returns only what the request's callback noted.
        loading.loadingLua = scripts.luaClassObject;
    }

    [Fact]
    public void A_server_that_fails_and_then_recovers_leads_through_the_reload_prompt_to_the_file()
    {
        int asked = 0;
        byte[] bundle = File.ReadAllBytes(ServerFile("data"));
        // The handler takes over the bundle's address. Its first ten replies are errors, which
        // uses up the ten tries of a request with 1, so the prompt must open before the eleventh
        // can succeed.
        server.On($"/android/1.0/2/3/{Bundle("data").rawUrl}", exchange =>
        {
            if (Interlocked.Increment(ref asked) <= 10)
                exchange.Reply([], "503 Service Unavailable");
            else
                exchange.Reply(bundle);
        });

        ZelvoDLTask request = Ask("data", "Bundle", 1, "a");
        StepUntil(() => ZelvoPopup.instance != null);
        Assert.Equal((10, 1, false), (asked, ZelvoLoading.fileReloadAsk, Bundle("data").fileExists));
        Assert.Contains(VantleSetup.MSG_BUTTON_RETRY, Find<Text>($"{Prompt}/BtnList/Btn_Ok/Text_OK").text);

        Step(40);
        // The click on the retry button sets fileReloadAsk back to 0 and removes the popup.
        Click($"{Prompt}/BtnList/Btn_Ok");
        Assert.Equal((0, null), (ZelvoLoading.fileReloadAsk, SceneObject.Find(Prompt)));

        // The answer starts the retry timer; the load tries again once it has run.
        Step(150);
        Assert.Equal(10, asked);
        Patience.Until(() =>
        {
            Step();
            return ZelvoLoading.nowLoadingFilesNum == 0;
        });
        // Ten failures and one download after the answer make eleven, and the same request that
        // failed is the one that is answered.
        Assert.Equal(("DownloadBundleSuccess", "a ()", 11), (request.zip, Heard(), asked));
        Assert.True(Bundle("data").fileExists);
    }
}
