/// <summary>
/// The host's one message popup: a title, a content text and OK, cancel and close buttons over a dark background, above
/// everything else. Opening one closes the one that is open. A button closes it and calls the function named for that
/// button on a Lua table, or sends the name to a receiver, or runs one of the built-in actions.
/// </summary>
public sealed partial class ZelvoPopup : Component
{
    private const string PanelTemplate = "Prefabs/Common/UiPanel";
    private const string ShapeTemplate = "Prefabs/Common/Ui_PopupCShape";
    private const string ShapeName = "Ui_PopupCShape";

    /// <summary>Draws the popup above the other screens of the overlay canvas.</summary>
    private const int SortingOrder = 1200;

    /// <summary>The open popup.</summary>
    public static ZelvoPopup? instance;

    public string? title;

    /// <summary>The content text after its colour mark-up.</summary>
    public string? content;

    public string? buttonOk;
    public string? buttonCancel;

    /// <summary>"true": no close button, and the background takes no press.</summary>
    public string? noX = "true";

    public string? funOkName;
    public string? funCancelName;

    /// <summary>Named by the close button and the background; the cancel button's name is taken without it.</summary>
    public string? funXName;

    /// <summary>The panel that holds the popup; destroying it removes the popup.</summary>
    public SceneObject? panelObj;

    /// <summary>The table whose functions the buttons call.</summary>
    public LuaTable? luaTarget;

    /// <summary>The component whose object receives the button's function name as a message.</summary>
    public Component? monoBehaviour;

    /// <summary>
    /// Opens a popup with options by key ("title", "content", "buttonOk", "buttonCancel", "noX", "funOkName",
    /// "funCancelName", "funXName"), a Lua table to call and a receiver of messages.
    /// </summary>
    public static void OpenGui(Dictionary<string, string> option, LuaTable? luaT = null, Component? monoBehaviour = null)
    {
        SceneObject? parent = SceneObject.Find("CanvasOverlayForever");
        var panelTemplate = Resources.Load<SceneObject>(PanelTemplate);
        var shapeTemplate = Resources.Load<SceneObject>(ShapeTemplate);
        if (parent == null || panelTemplate == null || shapeTemplate == null)
        {
            Log.Error(parent == null ? "The popup needs the object CanvasOverlayForever"
                : $"The popup's template '{(panelTemplate == null ? PanelTemplate : ShapeTemplate)}' is missing");
            return;
        }

        SceneObject panel = CreatePanel(panelTemplate, parent, option);
        SceneObject shape = Instantiate(shapeTemplate);
        shape.name = ShapeName;
        shape.transform.SetParent(panel.transform, worldPositionStays: false);
        if (shape.GetComponent<ZelvoPopup>() is { } popup)
        {
            popup.OnInital(option, panel, luaT, monoBehaviour);
            return;
        }

        // Left alone, the hidden panel would stay for good.
        Log.Error($"The popup's template '{ShapeTemplate}' has no ZelvoPopup");
        Destroy(panel);
    }

    private static SceneObject CreatePanel(SceneObject template, SceneObject parent, Dictionary<string, string> option)
    {
        SceneObject panel = Instantiate(template);
        panel.SetActive(false);
        if (panel.GetComponent<Canvas>() is { } canvas)
        {
            canvas.sortingOrder = SortingOrder;

            // Turned on afresh, its sorting comes after that of every other canvas.
            canvas.overrideSorting = false;
            canvas.overrideSorting = true;
        }
        panel.transform.SetParent(parent.transform, worldPositionStays: false);
        if (option.GetValueOrDefault("noX") == "true")
            ClickOf(panel, "BlackBg")?.enabled = false;
        return panel;
    }

    private static ZelvoClick? ClickOf(SceneObject root, string path) =>
        root.transform.Find(path)?.GetComponent<ZelvoClick>();
}
