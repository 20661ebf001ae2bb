namespace Torvik.Tests;

/// <summary>
/// The base of the start-up's tests: a first scene "Login" with the start-up component and a canvas, the shared scene
/// with the loading object, the sound objects and the application-event object, and small title templates. The managers
/// are not made beforehand: the start routine makes them.
/// </summary>
public abstract class StartupTest : GameTest
{
    /// <summary>A title page with every child that the start-up looks for; the buttons lie apart, in front of the background.</summary>
    public const string Title = """
        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
        children:
          - {name: Background, rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}, components: [Image]}
          - name: Btn_Object
            rect: {}
            children:
              - {name: Btn_AccountSwitch, rect: {anchoredPosition: [-300, 200], sizeDelta: [60, 30]}, components: [Image, Button]}
          - name: UI
            rect: {}
            children:
              - {name: GameVer, rect: {anchoredPosition: [0, -250]}, components: [Text], children: [{name: GameID, rect: {}, components: [Text]}]}
              - {name: Puppet_logo, rect: {anchoredPosition: [10, 0]}}
          - name: Btn_R
            rect: {}
            children:
              - {name: Btn_Movie, rect: {anchoredPosition: [300, 200], sizeDelta: [60, 30]}, components: [Image, Button]}
              - {name: Btn_Announcement, rect: {anchoredPosition: [300, 150], sizeDelta: [60, 30]}, components: [Image, Button]}
              - {name: Btn_Privacy, rect: {anchoredPosition: [300, 100], sizeDelta: [60, 30]}, components: [Image, Button]}
              - {name: Btn_Repair, rect: {anchoredPosition: [300, 50], sizeDelta: [60, 30]}, components: [Image, Button]}
          - {name: Welcome, active: false, rect: {}}
          - {name: Loading, rect: {}}
        """;

    private const string SharedObjects = """
        - {name: CanvasOverlayForever, layer: UI, components: [Canvas]}
        - {name: CanvasCameraForever, layer: UI, components: [Canvas]}
        - {name: Music, components: [AudioSource]}
        - {name: Sound}
        - {name: Voice, components: [AudioSource]}
        - {name: ZelvoApplicationEvent, components: [ZelvoApplicationEvent]}
        """;

    protected StartupTest()
    {
        files.Write("app/Resources/Setting/Setting.txt", "cdn_url: StreamingAssets\napp_version: 1.2.3.4\n");
        WriteScenes(files);
    }

    /// <summary>Writes the first scene, the shared scene, the reset scene and the title page's templates into "app".</summary>
    public static void WriteScenes(TempFolder files)
    {
        files.Write("app/Scenes/Login.scene", """
            objects:
              - {name: Start, components: [VantleInitalize]}
              - {name: Canvas, layer: UI, components: [Canvas]}
            """);
        files.Write("app/Scenes/WaitReset.scene", "objects: []");
        files.Write("app/Scenes/DontDestroy.scene", "objects:\n" + ScreenTest.Scene + "\n" + SharedObjects);
        files.Write("app/Resources/Prefabs/Login/Ui_GameMain.prefab", Title);
        files.Write("app/Resources/Prefabs/Login/Ui_GameMain_B.prefab", Title);
        files.Write("app/Resources/Prefabs/Common/Ui_Download.prefab",
            "rect: {sizeDelta: [60, 30]}\ncomponents: [Image, Button]");
        files.Write("app/Resources/Prefabs/Login/VantleVideoPlayer.prefab", "components: [CanvasGroup]");
        PopupTemplates.Write(files);
    }

    protected static VantleInitalize startup => VantleInitalize.instance!;

    protected static SceneObject title => startup.m_ObjMain!;

    /// <summary>Opens the first scene and runs until its title page has slid in and takes taps.</summary>
    protected void OpenTitlePage()
    {
        Preferences.SetInt("VantleVideo", 1);
        StartFirstScene();
        Step(70);
    }

    protected void StartFirstScene()
    {
        SceneManager.LoadSceneNow("Login");
        Step(3);
    }

    /// <summary>Starts Lua, once the start routine has made the managers, as the update would, with these scripts.</summary>
    protected LuaState StartLua(string scripts)
    {
        Task start = LuaEngine.Start();
        Patience.Until(() =>
        {
            Step(seconds: 0);
            return start.finish;
        });
        Assert.True(start.success, start.error);
        LuaEngine.enableLuaComponent = true;
        LuaState lua = LuaEngine.mainState!;
        lua.DoString(scripts);
        return lua;
    }
}
