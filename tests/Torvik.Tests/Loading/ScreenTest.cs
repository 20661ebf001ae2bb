namespace Torvik.Tests;

/// <summary>
/// The base of the loading screens' tests: a scene with the loading object and all its screens, as the game's content
/// names them, and the role screen's template and card file in the built-in resources. Card tweens are left out, so a
/// card is in or out at once.
/// </summary>
public abstract class ScreenTest : GameTest
{
    /// <summary>The loading object and its screens, as the objects of a scene; scripts read it too.</summary>
    public const string Scene = """
        - name: ZelvoLoading
          components: [Canvas, ZelvoLoading]
          children:
            - {name: Block, components: [Image], children: [{name: TextStatus, components: [Text]}]}
            - name: Loading_Full
              active: false
              rect: {}
              components: [Loading_Full]
              children: &bar
                - {name: LoadingContentText, components: [Text, CanvasGroup]}
                - name: Bar_Loading
                  components: [CanvasGroup]
                  children: [{name: Mask, rect: {}, children: [{name: Bar, components: [Image]}]}]
                - {name: LoadingText, components: [Text]}
                - {name: Remind, components: [Text]}
                - {name: ClickRect, active: false, components: [Image]}
            - {name: Loading_Mini, active: false, rect: {}, children: [{name: Content_Text, components: [Text, CanvasGroup]}]}
            - name: AirShip_Transition
              active: false
              rect: {}
              components: [Loading_Full]
              children:
                - name: UiBlack_Bottom
                  rect: {}
                  children:
                    - {name: LoadingContentText, components: [Text]}
                    - {name: Loading_Bar(60-460), components: [Image]}
            - {name: Loading_Object, active: false, rect: {}, children: *bar}
            - {name: ResetBlack, active: false, components: [Image]}
        """;

    /// <summary>The role screen: a bar, the four card objects, each with its own fades, and the touch area.</summary>
    private const string RoleTemplate = """
        rect: {}
        components: [CanvasGroup, Loading_Role]
        children:
          - name: Loading
            rect: {}
            children:
              - {name: LoadingContentText, components: [Text]}
              - {name: Bar_Loading, rect: {}, children: [{name: Mask, rect: {}, children: [{name: Bar, components: [Image]}]}]}
              - {name: LoadingText, components: [Text]}
          - name: Role_IntroduceFadeIn
            rect: {}
            components: [LoadingTweenEdit: {enabled: false}]
            children: &card
              - {name: Role_Img, components: [Image]}
              - name: InfoBG
                rect: {}
                children:
                  - {name: Role_Name, components: [Text]}
                  - {name: EnglishName, components: [Text]}
                  - {name: CV_Name, components: [Text]}
                  - {name: Saying_Text, components: [Text]}
                  - {name: Sign_Text, components: [Text]}
                  - {name: Country, components: [Text]}
                  - {name: Birthday, components: [Text]}
                  - {name: Constellation, components: [Text]}
                  - {name: LikeFood, components: [Text]}
                  - {name: HateFood, components: [Text]}
                  - {name: RoleColor, components: [Image]}
          - {name: Role_IntroduceFadeOut, rect: {}, components: [LoadingTweenEdit: {enabled: false}], children: *card}
          - {name: Role_IntroduceFadeIn_L, rect: {}, components: [LoadingTweenEdit: {enabled: false}], children: *card}
          - {name: Role_IntroduceFadeOut_L, rect: {}, components: [LoadingTweenEdit: {enabled: false}], children: *card}
          - {name: ClickRect, active: false, rect: {sizeDelta: [800, 600]}, components: [Image, ZelvoClick]}
        """;

    private const string Cards = """
        {"Roles": [
          {"treeid": "Role02", "zhname": "塔维亚", "enname": "Tavia", "cv": "林", "talk": "早安", "feature": "店长", "voice": "v02",
           "subject1": "国家", "content1": "晨光", "subject2": "生日", "content2": "3月", "subject3": "星座", "content3": "白羊",
           "subject5": "喜欢", "content5": "面包", "subject6": "讨厌", "content6": "雨", "color": "#FF0000"},
          {"treeid": "Role03", "zhname": "卡露", "color": "no colour"},
          {"treeid": "Role04", "zhname": "米拉", "cv": "王"},
          {"treeid": "Role05", "zhname": "诺娃"},
          {"treeid": "Role09", "zhname": "艾琳", "cv": ""}
        ]}
        """;

    protected ScreenTest()
    {
        files.Write("app/Resources/Prefabs/Loading/Loading_Role.prefab", RoleTemplate);
        files.Write("app/Resources/Setting/BaseTreeRole.json", Cards);
        Load(Scene);
    }

    protected static ZelvoLoading loading => ZelvoLoading.loading!;

    /// <summary>A Lua state of the test's own, for callbacks and hooks.</summary>
    protected LuaState Lua => luaNotes.lua;

    /// <summary>A Lua function that adds a word to <see cref="Notes"/>.</summary>
    protected LuaFunction Note(string word) => luaNotes.Note(word);

    protected string Notes() => luaNotes.written;

    /// <summary>Gives the loading object a Lua class whose hooks note their names and arguments.</summary>
    protected void ListenToHooks() => loading.loadingLua = (LuaTable)Lua.DoString("""
        local hooks = {}
        for _, name in ipairs({"PraskoGameShow", "ConfirmTimeCorrection", "CallErrorMsg", "SetFullLoadingData", "SetShipLoadingData"}) do
          hooks[name] = function(self, value)
            assert(self == hooks)
            notes = (notes or "") .. name .. (value == nil and "" or ":" .. tostring(value)) .. " "
          end
        end
        return hooks
        """)!;

    protected static bool IsShown(string path) => SceneObject.Find("ZelvoLoading/" + path) != null;

    /// <summary>Which of the screens are shown, by name, in a fixed order.</summary>
    protected static string ShownScreens() => string.Join(" ", new[]
    {
        "Block", "Loading_Full", "Loading_Mini", "AirShip_Transition", "Loading_Object", "Loading_Role",
    }.Where(IsShown));

    /// <summary>A component below the loading object, shown or not.</summary>
    protected static T Part<T>(string path) where T : class =>
        Find("ZelvoLoading").transform.Find(path)?.GetComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} at '{path}'.");

    protected static string Text(string path) => Part<Text>(path).text;

    protected static float BarLength(string path) => Part<RectTransform>(path).sizeDelta.y;

    /// <summary>Ends the full screen's opening as its animation does, with the loading part reached first.</summary>
    protected static void FinishFullOpening()
    {
        Loading_Full screen = Part<Loading_Full>("Loading_Full");
        screen.NowLoading();
        screen.OpenFullFin();
    }

    /// <summary>Runs frames until the status has changed from what it is, at most a number of them.</summary>
    protected int StepWhile(Func<bool> condition, int limit = 500)
    {
        int frames = 0;
        while (condition())
        {
            Assert.True(frames++ < limit, "The loading object got stuck.");
            Step();
        }
        return frames;
    }
}
