/*
 * Fills a popup with its options and plays its opening. OpenGui calls OnInital while the panel is
 * still inactive; it takes over the shared instance field, copies the options into the fields,
 * attaches the click listeners and starts the scaling. The copy must come first, because the
 * buttons and texts are set up from those fields. When the scaling ends, its finish event calls
 * AfterTweenScale, which lets the buttons react.
 */
using Vossel;

public sealed partial class ZelvoPopup
{
    private const float OpeningSeconds = 0.5f;

    /// <summary>From the panel: the background, and the buttons, which scale as well.</summary>
    private static readonly string[] Pressables = ["BlackBg", $"{ShapeName}/Btn_Close", $"{ShapeName}/BtnList/Btn_Ok",
        $"{ShapeName}/BtnList/Btn_Cancel"];

    /// <summary>
    /// Set by CloseGui and reset on filling. It keeps an animation that ends after closing from
    /// marking the popup as open again.
    /// </summary>
    private bool isClosed;

    /// <summary>
    /// Fills the popup and starts its opening animation; its buttons react once that has ended. A popup that is open
    /// is closed first.
    /// </summary>
    public void OnInital(Dictionary<string, string> option, SceneObject panel, LuaTable? luaT, Component? monoBehaviour)
    {
        // The old popup must close while instance still points to it, since ForgetIfOpen clears
        // the shared state only for the current instance.
        if (instance.Exists() && instance != this)
            instance.CloseGui();
        (instance, isClosed) = (this, false);
        ZelvoLoading.loading?.CallLuaFunction("OpenZelvoPopUp");

        panelObj = panel;
        var clickEvent = new ZelvoClick.ZelvoClickEvent();
        clickEvent.AddListener(OnClickButton);
        Copy(option);
        ShowButtons(panel, clickEvent);
        ShowTexts();
        // Without a table the present luaTarget stays, and it takes precedence over the receiver
        // on a press.
        if (luaT != null)
            luaTarget = luaT;
        this.monoBehaviour = monoBehaviour;

        BeginOpening();
        // Turned off before the panel is shown, so that no press lands during the animation.
        SetReacting(false);
        panel.SetActive(true);
    }

    /// <summary>Ends the opening animation: the buttons react, even while a loading screen is up.</summary>
    public void AfterTweenScale()
    {
        if (isClosed)
            return;

        SetReacting(true);
        ZelvoClick.isOpenCPopUp = true;
    }

    private void Copy(Dictionary<string, string> option)
    {
        title = Take(option, "title", title);
        // Each 『 opens a coloured span and each 』 ends it, so a text needs them in pairs. Content
        // kept from the field is not converted.
        content = option.TryGetValue("content", out string? text)
            ? text.Replace("『", "<color=#FF7075>").Replace("』", "</color>")
            : content;
        buttonOk = Take(option, "buttonOk", buttonOk);
        buttonCancel = Take(option, "buttonCancel", buttonCancel);
        noX = Take(option, "noX", noX);
        funOkName = Take(option, "funOkName", funOkName);
        funCancelName = Take(option, "funCancelName", funCancelName);
        funXName = Take(option, "funXName", funXName);
    }

    /// <summary>
    /// A missing key keeps the field's value: without "noX" in the options, its default "true"
    /// stands unless something has changed it.
    /// </summary>
    private static string? Take(Dictionary<string, string> option, string key, string? current) =>
        option.TryGetValue(key, out string? value) ? value : current;

    private void ShowButtons(SceneObject panel, ZelvoClick.ZelvoClickEvent clickEvent)
    {
        if (noX == "true")
        {
            Child("Btn_X")?.SetActive(false);
            Child("Btn_Close")?.SetActive(false);
        }
        else
        {
            // "Btn_X" stays as the template has it, and never reacts.
            ClickOf(gameObject, "Btn_Close")?.AddEvent("Click", clickEvent);
            // The background is a child of the panel, not of the popup's own object.
            ClickOf(panel, "BlackBg")?.AddEvent("Click", clickEvent);
        }

        if (buttonOk != null)
            ClickOf(gameObject, "BtnList/Btn_Ok")?.AddEvent("Click", clickEvent);
        if (buttonCancel != null)
            ClickOf(gameObject, "BtnList/Btn_Cancel")?.AddEvent("Click", clickEvent);
        else
            Child("BtnList/Btn_Cancel")?.SetActive(false);
    }

    private void ShowTexts()
    {
        SetText("Popup_Bg/Title_Text", title);
        SetText("Content_Text", content);
        SetText("BtnList/Btn_Ok/Text_OK", buttonOk);
        SetText("BtnList/Btn_Cancel/Text_Cancel", buttonCancel);
    }

    private void BeginOpening()
    {
        var small = new Vector3(0.3f, 0.3f, 1);
        transform.localScale = small;
        var opened = new GameEvent();
        opened.AddListener(AfterTweenScale);
        uTweenScale? tween = uTweenScale.Begin(gameObject, small, Vector3.one, OpeningSeconds, 0);
        tween?.ChangeMethod("easeOutBounce");
        tween?.SetOnFinished(opened);
    }

    private void SetReacting(bool isOn)
    {
        foreach (string path in Pressables)
        {
            Transform? pressable = panelObj!.transform.Find(path);
            pressable?.GetComponent<ZelvoClick>()?.enabled = isOn;
            pressable?.GetComponent<uButtonScale>()?.enabled = isOn;
        }
    }

    private SceneObject? Child(string path) => transform.Find(path)?.gameObject;

    private void SetText(string path, string? text)
    {
        // Null keeps the template's wording, while an empty text replaces it.
        if (text != null)
            transform.Find(path)?.GetComponent<Text>()?.text = text;
    }
}
