/*
 * Prepares what the log console tests share. The constructor writes two prefab templates and fixes
 * the height of the opened panel; LoadConsole then applies the settings and loads a scene that
 * refers to those templates. Tests call LoadConsole before they use the console, its shown text or
 * FindAny, which search the loaded scene anew on each use. AddLoadingObject is optional: it starts
 * Lua so that a test can count the hooks called when the console opens and closes.
 */
namespace Torvik.Tests;

/// <summary>
/// The base of tests on the log console: its two templates in the built-in resources, a scene that holds the console
/// on a 400 by 200 overlay canvas, and ways to reach its parts.
/// </summary>
public abstract class LogConsoleTest : HostTest
{
    /// <summary>
    /// Paths built on this one must keep the leading Canvas/, because FindAny cuts off that many
    /// characters before it searches below the canvas.
    /// </summary>
    protected const string Console = "Canvas/ZelvoLog";
    /// <summary>
    /// This path and the next two follow the object names in the Background template, so renaming
    /// an object there means changing them too.
    /// </summary>
    protected const string Mask = Console + "/LogBackground/LogMask";
    protected const string Frame = Mask + "/LogTextFrame";
    protected const string Options = Mask + "/OptionButton/Viewport/Content";
    /// <summary>
    /// Kept as text, so each use parses it. It equals the canvas height, and the record tests use
    /// it as the visible height of the mask.
    /// </summary>
    protected const string ShowHeight = "200";

    /// <summary>
    /// The root starts inactive, so a test that finds it active knows that the console opened it.
    /// LogTextFrame has its anchor and pivot at the top left: it grows downwards, and a positive y
    /// offset scrolls it up.
    /// </summary>
    private const string Background = """
        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
        active: false
        children:
          - name: LogMask
            rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
            children:
              - name: Back
                rect: {anchorMin: [1, 1], anchorMax: [1, 1], anchoredPosition: [-20, -20], sizeDelta: [30, 30]}
                components: [Image, Button]
              - name: LogTextFrame
                rect: {anchorMin: [0, 1], anchorMax: [0, 1], pivot: [0, 1], anchoredPosition: [10, 0], sizeDelta: [300, 100]}
                children:
                  - name: LogText
                    rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
                    components: [Text: {fontSize: 20}]
              - name: LogScrollbar
                rect: {anchorMin: [1, 0.5], anchorMax: [1, 0.5], anchoredPosition: [-10, 0], sizeDelta: [10, 100]}
                components: [Scrollbar]
              - name: OptionButton
                rect: {anchorMin: [0, 0], anchorMax: [1, 0], pivot: [0.5, 0], sizeDelta: [0, 30]}
                children:
                  - name: Viewport
                    rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
                    children:
                      - name: Content
                        rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
                        components: [HorizontalLayoutGroup: {spacing: 2}]
                        children:
                          - name: Mode
                            rect: {sizeDelta: [60, 30]}
                            components: [Image, Button, ZelvoClick: {durationClick: 0}]
                            children: [{name: Text, rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}, components: [Text]}]
                          - name: Used
                            active: false
                            rect: {sizeDelta: [40, 30]}
                            components: [Image, Button, ZelvoClick: {durationClick: 0}]
                            children: [{name: Text, rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}, components: [Text]}]
        """;

    /// <summary>
    /// Starts inactive as well, so the button becomes visible only through the console's own work.
    /// </summary>
    private const string ButtonFrame = """
        rect: {anchorMin: [0, 0], anchorMax: [0, 0], anchoredPosition: [40, 20], sizeDelta: [60, 30]}
        active: false
        children:
          - name: Button
            rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
            components: [Image, Button]
        """;

    /// <summary>
    /// Runs before each test, as xUnit creates a new instance every time. The templates must be on
    /// disk before LoadConsole, whose scene names them by their path below app/Resources.
    /// </summary>
    protected LogConsoleTest()
    {
        files.Write("app/Resources/Prefabs/Login/LogBackground.prefab", Background);
        files.Write("app/Resources/Prefabs/Login/ButtonFrame.prefab", ButtonFrame);
        ZelvoScreenScale.showHeight = int.Parse(ShowHeight);
    }

    /// <summary>
    /// Searched for on each use, so it stays valid after a new scene is loaded and throws if the
    /// console is missing.
    /// </summary>
    protected static ZelvoLog console => FindAny<ZelvoLog>(Console);

    /// <summary>The recorded lines as the console shows them.</summary>
    protected static string shown => FindAny<Text>(Frame + "/LogText").text;

    /// <summary>An object below the canvas, shown or hidden.</summary>
    protected static SceneObject? FindAny(string path) => Find("Canvas").transform.Find(path["Canvas/".Length..])?.gameObject;

    /// <summary>
    /// Throws for a missing object as well as a missing component, so a wrong path fails with its
    /// name instead of a null reference later.
    /// </summary>
    protected static T FindAny<T>(string path) where T : class =>
        FindAny(path)?.GetComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} at '{path}'.");

    /// <summary>Loads a scene whose console holds the parts that the scene content gives it, or those that it names.</summary>
    protected void LoadConsole(string settings, string parts = """
        - {name: LogBackground, template: Prefabs/Login/LogBackground.prefab}
        - {name: ButtonFrame, template: Prefabs/Login/ButtonFrame.prefab}
        """)
    {
        // The settings come first because the console takes its level and tags from them while the
        // scene loads.
        LoadSettings(settings);
        // With two dollar signs, single braces remain YAML and only double braces insert a value.
        // The parts are indented by eight spaces after every line break, so that a list of several
        // lines stays below children.
        Load($$"""
            - name: Canvas
              components: [Canvas]
              children:
                - name: ZelvoLog
                  rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
                  components: [ZelvoLog]
                  children:
                    {{parts.ReplaceLineEndings("\n        ")}}
            """);
    }

    /// <summary>The loading object, with a Lua class that counts the calls of its hooks.</summary>
    protected LuaTable AddLoadingObject()
    {
        Succeed(LuaEngine.Start());
        // Each hook counts on the table it is called on: the first call stores 1, and a hook never
        // called leaves its entry nil.
        var hooks = (LuaTable)LuaEngine.mainState!.DoString("""
            local count = function(name) return function(self) self[name] = (self[name] or 0) + 1 end end
            return { StopRoleFromZelvoLog = count("stops"), ResumeRoleFromZelvoLog = count("resumes") }
            """)!;
        ZelvoLoading.loading = new SceneObject("ZelvoLoading").AddComponent<ZelvoLoading>();
        ZelvoLoading.loading.loadingLua = hooks;
        // The same table that the console calls is returned, so a test reads the live counters
        // "stops" and "resumes" from it.
        return hooks;
    }
}
