public sealed partial class Ui_VersionConfirm
{
    /// <summary>Goes to the game's page on the social network.</summary>
    public void OnClickFacebook()
    {
        Destroy(gameObject);
        Application.OpenURL(VantleSetup.MSG_FACEBOOK_URL);
    }

    /// <summary>Shows the announcements, where the opening hours are.</summary>
    public void OnClickAnnoce()
    {
        Destroy(gameObject);
        Ui_HowToPlayWelcome.OpenGui();
    }

    /// <summary>Closes the page; the title page's tap-to-start runs the check again.</summary>
    public void OnClickClose() => Destroy(gameObject);

    /// <summary>Goes to the page where the new version of the application is.</summary>
    public void OnClickUpdate()
    {
        Destroy(gameObject);
        Application.OpenURL(VantleSetup.MSG_UPDATE_URL);
    }

    /// <summary>Runs the check again on the same page.</summary>
    public void OnClickRetry() => StartRoutine(ConnectServerList());

    private void OpenClosedPopup(string title) => OpenPopup(title, VantleSetup.MSG_NOT_MAINTAIN_CONTENT,
        VantleSetup.MSG_BUTTON_ANNOUCE, nameof(OnClickAnnoce), VantleSetup.MSG_BUTTON_FACEBOOK, nameof(OnClickFacebook));

    private void OpenUpdatePopup() => OpenPopup(VantleSetup.MSG_UPDATE_SUBJECT, VantleSetup.MSG_UPDATE_CONTENT,
        VantleSetup.MSG_UPDATE_YES, nameof(OnClickUpdate));

    private void OpenErrorPopup(long code) => OpenPopup(VantleSetup.MSG_ERROR_CODE_SUBJECT + "[" + code + "]",
        VantleSetup.MSG_ERROR_CODE_CONTENT, VantleSetup.MSG_BUTTON_FACEBOOK, nameof(OnClickFacebook),
        VantleSetup.MSG_BUTTON_YES, nameof(OnClickClose));

    private void OpenNoNetworkPopup() => OpenPopup(VantleSetup.MSG_NO_NETWORK_SUBJECT, VantleSetup.MSG_NO_NETWORK_CONTENT,
        VantleSetup.MSG_BUTTON_RETRY, nameof(OnClickRetry), VantleSetup.MSG_BUTTON_YES, nameof(OnClickClose));

    // The page is gone when its answer comes, so the first scene's start-up receives the retry and opens the check anew.
    private static void OpenEmptyListPopup() => ZelvoPopup.OpenGui(new Dictionary<string, string>
    {
        ["noX"] = "true",
        ["title"] = VantleSetup.MSG_NO_NETWORK_SUBJECT,
        ["content"] = VantleSetup.MSG_NO_NETWORK_CONTENT,
        ["buttonCancel"] = VantleSetup.MSG_BUTTON_YES,
        ["buttonOk"] = VantleSetup.MSG_BUTTON_RETRY,
        ["funOkName"] = "OnRetry",
    }, null, VantleInitalize.instance.OrNull());

    private void OpenPopup(string title, string content, string ok, string okName, string? cancel = null,
        string? cancelName = null)
    {
        var texts = new Dictionary<string, string>
        {
            ["noX"] = "true",
            ["title"] = title,
            ["content"] = content,
            ["buttonOk"] = ok,
            ["funOkName"] = okName,
        };
        if (cancel != null && cancelName != null)
        {
            texts["buttonCancel"] = cancel;
            texts["funCancelName"] = cancelName;
        }
        ZelvoPopup.OpenGui(texts, null, this);
    }
}
