using Torvik;

public sealed partial class ZelvoLog
{
    private const string TemplateFolder = "Prefabs/Login/";

    /// <summary>Brings the console up in a running game, from the templates of the built-in resources.</summary>
    public void RecreateZelvoLog()
    {
        if (Save2DB.serverName == "Beta" || isPrintLog)
            return;

        isPrintLog = true;
        ZelvoClick.ZelvoClickEvent buttonClick = ButtonClick();
        gameObject.SetActive(true);

        // The copies are used as they are: parts destroyed in this frame still answer to their names.
        missingPart = null;
        SceneObject? background = CopyTemplate(BackgroundName, "LogMask/Back", buttonClick);
        SceneObject? buttonFrame = CopyTemplate(ButtonFrameName, "Button", buttonClick);
        SetUpParts(background, buttonFrame, buttonClick);

        logLevel = 1;
        Setting.logTag = "ALL";
    }

    private SceneObject? CopyTemplate(string name, string buttonPath, ZelvoClick.ZelvoClickEvent click)
    {
        if (Resources.Load<SceneObject>(TemplateFolder + name) is not { } template)
        {
            missingPart ??= $"template {TemplateFolder}{name}";
            return null;
        }

        SceneObject copy = Instantiate(template, transform);
        copy.name = name;
        ClickOf(Part<Transform>(copy, buttonPath))?.AddEvent("Click", click);
        return copy;
    }
}
