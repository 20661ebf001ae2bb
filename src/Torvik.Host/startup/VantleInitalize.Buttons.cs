using Torvik;

public sealed partial class VantleInitalize
{
    /// <summary>The download cache and what the scripts keep of pictures and chats; the repair deletes them.</summary>
    private static readonly string[] RepairedFolders = ["android", "ios", "MyPicture", "ChatRoom"];

    /// <summary>The buttons have slid in: the hint shows and every button, and the background, take clicks.</summary>
    public void OnTweenComplete()
    {
        if (!m_ObjMain.Exists())
            return;
        m_ObjWelcome = Child("Welcome");
        m_ObjWelcome?.SetActive(true);
        var click = new ZelvoClick.ZelvoClickEvent();
        click.AddListener(OnClickButton);
        foreach (Button button in m_ObjMain.GetComponentsInChildren<Button>())
            button.gameObject.AddComponent<ZelvoClick>().AddEvent("Click", click);
        // The download button lies beside the title object and keeps its click across rebuilds.
        if (m_ObjDownload.Exists() && m_ObjDownload.GetComponent<ZelvoClick>() == null)
            m_ObjDownload.AddComponent<ZelvoClick>().AddEvent("Click", click);
        m_ObjBackground = Child("Background");
        if (m_ObjBackground?.AddComponent<ZelvoClick>() is not { } tap)
            return;
        tap.AddEvent("Click", click);
        // A tap switches the background off until the updater suspends, which guards against a double tap already. The
        // one-second debounce would also eat the tap that follows a quickly declined forced update.
        tap.durationClick = 0;
    }

    /// <summary>What a tap on any button of the title page does, known by the button's name.</summary>
    public void OnClickButton(string? btnName, PointerEventData? eventData)
    {
        ZelvoLog.print("Login", "點選Button.........", btnName);
        switch (btnName)
        {
            case "Btn_Movie":
                ZelvoMainBGM.PlaySound("SP_UI_hao_button");
                // First, since a video that cannot come builds the next title page at once.
                if (m_ObjMain.Exists())
                    Destroy(m_ObjMain);
                OpenVideo();
                break;
            case "Background":
                ZelvoMainBGM.PlaySound("SP_UI_enter_game_button_r");
                EnterByBackground();
                break;
            case "Btn_Announcement" when Setting.logLevel == 1:
                ZelvoMainBGM.PlaySound("SP_UI_hao_button");
                ConfirmLuaFlow("Btn_Announcement");
                break;
            case "Btn_Announcement":
                ZelvoMainBGM.PlaySound("SP_UI_hao_button");
                Ui_HowToPlayWelcome.OpenGui();
                break;
            case "Btn_Privacy":
                ZelvoMainBGM.PlaySound("SP_UI_hao_button");
                Ui_Privacy.OpenGui(true);
                break;
            case "Btn_AccountSwitch" or "Ui_Download":
                ZelvoMainBGM.PlaySound("SP_UI_hao_button");
                ConfirmLuaFlow(btnName);
                break;
            case "Btn_Repair":
                OpenRepairPopup();
                break;
        }
    }

    /// <summary>Consent first; agreeing comes back here. Then the server check when the setting asks for one.</summary>
    private void EnterByBackground()
    {
        if (Ui_Privacy.OpenGui(false))
            return;
        if (Setting.serverSwitch == 1)
            Ui_VersionConfirm.OpenGui();
        else
            ConfirmLuaFlow("Background");
    }

    /// <summary>The retry of the version check's popup for an empty server list, whose page is gone by then.</summary>
    public void OnRetry() => Ui_VersionConfirm.OpenGui();

    /// <summary>Hides the hint and stops the background taking taps.</summary>
    public void CloseTapToStart() => SetTapToStart(false);

    /// <summary>Shows the hint and lets the background take taps again; the updater does so when it suspends.</summary>
    public void OpenTapToStart() => SetTapToStart(true);

    /// <summary>Where the loading screens show the login bar: the title object's "Loading" for the mode "Main".</summary>
    public Transform? GetLoadingPos(string? mode) => mode == "Main" ? m_ObjMain.OrNull()?.transform.Find("Loading") : null;

    /// <summary>Deletes the downloaded and saved files, so that later loads fetch them again.</summary>
    public static void FixFiles()
    {
        foreach (string name in RepairedFolders)
        {
            string folder = Application.dataFolder + "/" + name;
            if (Directory.Exists(folder))
                FileManager.DeleteDirectory(folder);
        }
    }

    private void SetTapToStart(bool isOpen)
    {
        if (m_ObjWelcome.Exists())
            m_ObjWelcome.SetActive(isOpen);
        if (m_ObjBackground.OrNull()?.GetComponent<ZelvoClick>() is { } tap)
            tap.enabled = isOpen;
    }

    private static void OpenRepairPopup() => ZelvoPopup.OpenGui(new Dictionary<string, string>
    {
        ["noX"] = "true",
        ["title"] = VantleSetup.MSG_FIX_SUBJECT,
        ["content"] = VantleSetup.MSG_FIX_CONTENT,
        ["buttonOk"] = VantleSetup.MSG_FIX_YES,
        ["buttonCancel"] = VantleSetup.MSG_BUTTON_NO,
        ["funOkName"] = "FixFiles",
        ["funCancelName"] = "Destroy",
    });
}
