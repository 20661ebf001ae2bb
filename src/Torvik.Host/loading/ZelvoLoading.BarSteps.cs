public sealed partial class ZelvoLoading
{
    /// <summary>The bar's percentage, a whole number.</summary>
    // Float lengths fall short of whole percentages by a hair: a full bar would read 99.
    public int BarPercent() => (int)MathF.Floor(loadingBarNow / (loadingBarMax / 100) + 1e-3f);

    /// <summary>
    /// Moves the full, login or role bar a step towards the share of finished files, never past its wait length. True
    /// when it has reached its end on the last page.
    /// </summary>
    private bool StepSharedBar(string bar)
    {
        float total = loadingFilesNum, done = loadingFilesFin;
        if (done > total)
        {
            done = total;
            if (bar != "full")
                loadingFilesFin = total;
        }

        bool isClosing = loadingBarFakeMax == loadingBarMax;
        float target = loadingBarMax * (done / total * 99) / 100;
        if (!isClosing && !(loadingBarNow < target && loadingBarNow < loadingBarFakeMax))
            return false;

        int percent = BarPercent();
        float speed = 1;
        float gap = MathF.Floor(done / total * 99) - percent;
        if (done > 1 && !isClosing && gap > 10)
            speed = gap / 10;
        // Raised once a close: afterwards the rate no longer is 1 % of the maximum.
        if (isClosing && Mathf.Approximately(loadingBarRate, loadingBarMax / 100) && 100 - percent > 10)
            loadingBarRate *= (100 - percent) / 10f;

        loadingBarNow = MathF.Min(loadingBarNow + speed * loadingBarRate, loadingBarFakeMax);
        ShowSharedBar(bar);
        // A page count that scripts lower below the current page leaves no page to wait for.
        return loadingBarNow == loadingBarMax && loadingNowPage >= loadingMaxPage;
    }

    private void ShowSharedBar(string bar)
    {
        switch (bar)
        {
            case "full":
                SetBarLength(fullBarRect, loadingBarNow);
                SetText(fullBarText, FullBarText(BarPercent()));
                break;
            case "login":
                SetBarLength(loginBarRect, loadingBarNow);
                SetText(loginBarText, showLoadingTitle);
                break;
            default:
                SetBarLength(roleBarRect, loadingBarNow);
                SetText(roleBarText, RoleBarText(BarPercent()));
                break;
        }
    }

    // The closing animation ends with the event EndFullFin.
    private void EndFullBar()
    {
        ZelvoLog.print("Orlen", "呼叫Full Loading結束動畫！");
        isBarStart = false;
        loadingAnime?.loadAnimator?.SetInteger("LoadingFin", 1);
        ChangeMusic(canFadeOut: true);
    }

    private void EndLoginBar()
    {
        ZelvoLog.print("Orlen", "Login Loading結束！");
        nowLoadingMode = null;
        ParkLogin();
        status = LoadingStatus.ENDING;
        SetShown(Block, false);
        CallEndBack();
    }

    private void EndRoleBar()
    {
        ZelvoLog.print("Orlen", "Role Loading淡出！");
        isBarStart = false;
        ChangeMusic(canFadeOut: true);
        loadingRole?.CloseLoading();
        FadeRole(1, 0, RoleFadeSeconds, OnFinishedEndRole);
    }

    private string FullBarText(int percent) =>
        Save2DB.serverName == "Beta" ? showLoadingTitle : showLoadingTitle + "... " + percent + "%";

    private string PagedBarText(int percent) => Save2DB.serverName == "Beta"
        ? showLoadingTitle
        : showLoadingTitle + "... " + loadingNowPage + "/" + loadingMaxPage + " " + percent + "%";

    private static string RoleBarText(int percent) => VantleSetup.MSG_LOADING_TITLE_DOWNLOAD + "... " + percent + "%";

    /// <summary>The length of the full, login and role bars is the height of their rectangle.</summary>
    private static void SetBarLength(RectTransform? bar, float length)
    {
        if (bar.Exists())
            bar.sizeDelta = new Vector2(bar.sizeDelta.x, length);
    }
}
