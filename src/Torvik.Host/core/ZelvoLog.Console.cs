public sealed partial class ZelvoLog
{
    private const string BackgroundName = "LogBackground";
    private const string ButtonFrameName = "ButtonFrame";

    private SceneObject? logBackground;
    private SceneObject? debugButton;

    /// <summary>Its height opens and closes the panel.</summary>
    private RectTransform? logMaskRT;

    /// <summary>Holds the mode button and the tag buttons.</summary>
    private SceneObject? optionMaskObj;

    /// <summary>The hidden template of a tag's button.</summary>
    private SceneObject? usedButtonObj;

    private ZelvoClick.ZelvoClickEvent? optionClick;

    /// <summary>Every tag met since the console was built; null until then.</summary>
    private List<string>? totalTags;

    private List<string>? openTags;

    /// <summary>The first part that the console was built without.</summary>
    private string? missingPart;

    private bool isBuilt => totalTags != null;

    private void StartInTestMode()
    {
        isPrintLog = true;
        missingPart = null;
        SceneObject? background = Part<Transform>(gameObject, BackgroundName)?.gameObject;
        SceneObject? buttonFrame = Part<Transform>(gameObject, ButtonFrameName)?.gameObject;
        SetUpParts(background, buttonFrame, ButtonClick());
    }

    private void StartInPlayerMode()
    {
        Destroy(transform.Find(BackgroundName)?.gameObject);
        Destroy(transform.Find(ButtonFrameName)?.gameObject);
        gameObject.SetActive(false);
    }

    /// <summary>Finds the panel's parts. When one is missing, that is logged and the console stays unbuilt.</summary>
    private void SetUpParts(SceneObject? background, SceneObject? buttonFrame, ZelvoClick.ZelvoClickEvent backClick)
    {
        logBackground = background;
        ClickOf(Part<Transform>(background, "LogMask/Back"))?.AddEvent("Click", backClick);
        logMaskRT = Part<RectTransform>(background, "LogMask");
        logFrameRT = Part<RectTransform>(background, "LogMask/LogTextFrame");
        logText = Part<Text>(background, "LogMask/LogTextFrame/LogText");
        logScrollbar = Part<Scrollbar>(background, "LogMask/LogScrollbar");
        optionMaskObj = Part<Transform>(background, "LogMask/OptionButton/Viewport/Content")?.gameObject;

        optionClick = new ZelvoClick.ZelvoClickEvent();
        optionClick.AddListener(OnClickOptionButton);
        ClickOf(Part<Transform>(optionMaskObj, "Mode"))?.AddEvent("Click", optionClick);
        Part<Text>(optionMaskObj, "Mode/Text")?.text = ToPlayerMode;
        usedButtonObj = Part<Transform>(optionMaskObj, "Used")?.gameObject;

        debugButton = buttonFrame;
        if (missingPart != null)
        {
            Log.Error($"The log console has no {missingPart}");
            return;
        }

        (totalTags, openTags) = ([], []);
        debugButton!.SetActive(true);
    }

    /// <summary>Gives a tag its button, switched on, in the options strip.</summary>
    private void AddTag(string tag)
    {
        totalTags!.Add(tag);
        openTags!.Add(tag);
        if (usedButtonObj.OrNull() is not { } template || optionMaskObj.OrNull() is not { } options)
            return;

        SceneObject button = Instantiate(template, options.transform);
        button.name = tag;
        button.transform.Find("Text")?.GetComponent<Text>()?.text = tag;
        button.SetActive(true);
        ClickOf(button.transform)!.AddEvent("Click", optionClick);
    }

    private ZelvoClick.ZelvoClickEvent ButtonClick()
    {
        var click = new ZelvoClick.ZelvoClickEvent();
        click.AddListener(OnClickButton);
        return click;
    }

    /// <summary>The click component of a button, which content may leave out.</summary>
    private static ZelvoClick? ClickOf(Transform? button) =>
        button == null ? null : button.GetComponent<ZelvoClick>() ?? button.gameObject.AddComponent<ZelvoClick>();

    private T? Part<T>(SceneObject? root, string path) where T : class
    {
        T? found = root?.transform.Find(path)?.GetComponent<T>();
        if (found == null)
            missingPart ??= $"{(typeof(T) == typeof(Transform) ? "object" : typeof(T).Name)} at {root?.name}/{path}";
        return found;
    }
}
