public sealed partial class ZelvoLoading
{
    /// <summary>The start settings of the first full screen after a close.</summary>
    public void FullStartSet()
    {
        ShowRemind(isShowFullRemind && Save2DB.serverName != "Beta");
        loadingBarMax = BarLength;
        isFullFirst = false;
        loadingLua?.TryCallMethod("SetFullLoadingData");
        SetWaitAndRate();
        if (loadingMaxPage > 1)
        {
            SetText(fullBarText, PagedBarText(BarPercent()));
            if (loadingNowPage < loadingMaxPage)
                loadingBarFakeMax = loadingBarMax;
        }
        isBarStart = true;
    }

    /// <summary>Back to idle after the full screen has closed.</summary>
    public void FullEndSet()
    {
        loadingMaxPage = loadingNowPage = 1;
        loadingFilesNum = loadingFilesFin = 1;
        loadingBarMax = BarLength;
        loadingBarNow = 0;
        SetText(fullTextStatus, "");
        SetBarLength(fullBarRect, 0);
        SetText(fullBarText, FullBarText(0));
        isFullAnimeMiddle = false;
        isBarStart = false;
        isFullFirst = true;
    }

    public void RoleStartSet()
    {
        loadingBarNow = 0;
        loadingBarMax = RoleBarLength;
        SetWaitAndRate();
        SetText(roleTextStatus, "");
        SetBarLength(roleBarRect, 0);
        SetText(roleBarText, RoleBarText(0));
        loadingRole?.SetRoleData();
    }

    // The notice fades by its group when it has one, else by its text's colour.
    private void ShowRemind(bool isShown)
    {
        Transform? remind = FullObj?.transform.Find("Remind");
        if (remind?.GetComponent<CanvasGroup>() is { } group)
            group.alpha = isShown ? 1 : 0;
        else if (remind?.GetComponent<Text>() is { } text)
            text.color = text.color with { a = isShown ? 1 : 0 };
        if (isShown)
            SetText(remind?.GetComponent<Text>(), VantleSetup.MSG_LOADING_DECLARE);
    }
}
