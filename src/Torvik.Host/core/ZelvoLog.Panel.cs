public sealed partial class ZelvoLog
{
    private const string ToTestMode = "轉測試模式";
    private const string ToPlayerMode = "轉玩家模式";

    private static readonly Color TagOff = new(0.7058824f, 0.7058824f, 0.7058824f, 1);
    private static readonly Color TagOn = new(1, 1, 0.6392157f, 1);

    /// <summary>Opens the panel, from closed only, and lets the scripts pause the characters meanwhile.</summary>
    public void LogStart()
    {
        if (nowLog != 0 || !isBuilt)
            return;

        nowLog = 1;
        ZelvoLoading.loading?.CallLuaFunction("StopRoleFromZelvoLog");
        debugButton.OrNull()?.SetActive(false);
        logMaskRT.OrNull()?.SetSize(1, 0);
        logBackground.OrNull()?.SetActive(true);
        EditLogFrame();
        logMaskRT.OrNull()?.SetSize(1, ZelvoScreenScale.showHeight);
    }

    /// <summary>Closes the panel, from open only.</summary>
    public void LogFinish()
    {
        if (nowLog != 1)
            return;

        nowLog = 11;
        logMaskRT.OrNull()?.SetSize(1, 0);
        logBackground.OrNull()?.SetActive(false);
        debugButton.OrNull()?.SetActive(true);
        ZelvoLoading.loading?.CallLuaFunction("ResumeRoleFromZelvoLog");
        nowLog = 0;
    }

    /// <summary>The close button "Back" and the debug button "Button".</summary>
    public void OnClickButton(string? btnName, PointerEventData? eventData)
    {
        if (btnName == "Back")
            LogFinish();
        else if (btnName == "Button")
            LogStart();
    }

    /// <summary>The mode button "Mode" switches between test and player mode; a tag's button switches the tag.</summary>
    public void OnClickOptionButton(string? btnName, PointerEventData? eventData)
    {
        // A button without a selectable part is never selected; then it is the one that took the press.
        SceneObject? selected = eventData?.selectedObject.OrNull() ?? eventData?.pointerPress.OrNull();
        if (btnName == "Mode")
            SwitchMode(selected);
        else if (btnName != null && openTags != null)
            SwitchTag(btnName, selected);
    }

    private static void SwitchMode(SceneObject? selected)
    {
        bool toPlayer = logLevel != 0;
        logLevel = toPlayer ? 0 : 1;
        if (!toPlayer)
            print("Orlen", selected);
        selected?.transform.Find("Text")?.GetComponent<Text>()?.text = toPlayer ? ToTestMode : ToPlayerMode;
    }

    private void SwitchTag(string tag, SceneObject? selected)
    {
        bool switchesOff = openTags!.Remove(tag);
        if (!switchesOff)
            openTags.Add(tag);
        selected?.GetComponent<Image>()?.color = switchesOff ? TagOff : TagOn;
    }
}
