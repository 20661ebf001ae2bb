public sealed partial class ZelvoLog
{
    private const string BackgroundName = "LogBackground";
    private const string ButtonFrameName = "ButtonFrame";
    private const string TemplateFolder = "Prefabs/Login/";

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

    private bool isBuilt => totalTags != null;

    /// <summary>Brings the console up in a running game, from the templates of the built-in resources.</summary>
    public void RecreateZelvoLog()
    {
        if (Save2DB.serverName == "Beta" || isPrintLog)
            return;

        isPrintLog = true;
        ZelvoClick.ZelvoClickEvent buttonClick = ButtonClick();
        gameObject.SetActive(true);

        // The copies are used as they are: parts destroyed in this frame still answer to their names.
        SceneObject? background = CopyTemplate(BackgroundName, "LogMask/Back", buttonClick);
        SceneObject? buttonFrame = CopyTemplate(ButtonFrameName, "Button", buttonClick);
        if (background != null && buttonFrame != null)
            SetUpParts(background, buttonFrame, buttonClick);

        logLevel = 1;
        forcedLogTag = "ALL";
    }

    private void StartInTestMode()
    {
        isPrintLog = true;
        SceneObject? background = Part<Transform>(gameObject, BackgroundName)?.gameObject;
        SceneObject? buttonFrame = Part<Transform>(gameObject, ButtonFrameName)?.gameObject;
        if (background != null && buttonFrame != null)
            SetUpParts(background, buttonFrame, ButtonClick());
    }

    private void StartInPlayerMode()
    {
        Destroy(transform.Find(BackgroundName)?.gameObject);
        Destroy(transform.Find(ButtonFrameName)?.gameObject);
        gameObject.SetActive(false);
    }

    /// <summary>Finds the panel's parts. A part that is missing is logged, and the console stays unbuilt.</summary>
    private void SetUpParts(SceneObject background, SceneObject buttonFrame, ZelvoClick.ZelvoClickEvent backClick)
    {
        logBackground = background;
        Part<ZelvoClick>(background, "LogMask/Back")?.AddEvent("Click", backClick);
        logMaskRT = Part<RectTransform>(background, "LogMask");
        logFrameRT = Part<RectTransform>(background, "LogMask/LogTextFrame");
        logText = Part<Text>(background, "LogMask/LogTextFrame/LogText");
        logScrollbar = Part<Scrollbar>(background, "LogMask/LogScrollbar");
        optionMaskObj = Part<Transform>(background, "LogMask/OptionButton/Viewport/Content")?.gameObject;

        optionClick = new ZelvoClick.ZelvoClickEvent();
        optionClick.AddListener(OnClickOptionButton);
        Part<ZelvoClick>(optionMaskObj, "Mode")?.AddEvent("Click", optionClick);
        Part<Text>(optionMaskObj, "Mode/Text")?.text = ToPlayerMode;
        usedButtonObj = Part<Transform>(optionMaskObj, "Used")?.gameObject;

        debugButton = buttonFrame;
        debugButton.SetActive(true);
        if (logMaskRT != null && logFrameRT != null && logText != null && usedButtonObj != null)
            (totalTags, openTags) = ([], []);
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
        button.GetComponent<ZelvoClick>()?.AddEvent("Click", optionClick);
    }

    private ZelvoClick.ZelvoClickEvent ButtonClick()
    {
        var click = new ZelvoClick.ZelvoClickEvent();
        click.AddListener(OnClickButton);
        return click;
    }

    private SceneObject? CopyTemplate(string name, string buttonPath, ZelvoClick.ZelvoClickEvent click)
    {
        if (Resources.Load<SceneObject>(TemplateFolder + name) is not { } template)
        {
            Log.Error($"The log console's template {TemplateFolder}{name} is missing");
            return null;
        }

        SceneObject copy = Instantiate(template, transform);
        copy.name = name;
        Part<ZelvoClick>(copy, buttonPath)?.AddEvent("Click", click);
        return copy;
    }

    private static T? Part<T>(SceneObject? root, string path) where T : class
    {
        T? found = root?.transform.Find(path)?.GetComponent<T>();
        if (found == null)
            Log.Error($"The log console has no {typeof(T).Name} at {root?.name}/{path}");
        return found;
    }
}
