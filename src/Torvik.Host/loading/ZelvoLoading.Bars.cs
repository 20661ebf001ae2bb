public sealed partial class ZelvoLoading
{
    // The full, login and role bars share these values; one of them runs at a time. Lengths are UI units.
    private const float BarLength = 476;
    private const float RoleBarLength = 456;

    /// <summary>Files announced, plus 1.</summary>
    public float loadingFilesNum = 1;

    /// <summary>Files finished, plus 1.</summary>
    public float loadingFilesFin = 1;

    /// <summary>The bar's length at 100 %.</summary>
    public float loadingBarMax = BarLength;

    /// <summary>Where the bar waits while loading: 99 %, or all of it on a page that is not the last and during the close.</summary>
    public float loadingBarFakeMax;

    public float loadingBarNow;

    /// <summary>Growth a frame: 1 % of the maximum, raised once for the close.</summary>
    public float loadingBarRate;

    public int loadingMaxPage = 1;
    public int loadingNowPage = 1;

    /// <summary>The full screen's opening animation has reached its loading part.</summary>
    public bool isFullAnimeMiddle;

    /// <summary>The full or role bar runs.</summary>
    public bool isBarStart;

    /// <summary>The next full screen still needs its start settings.</summary>
    public bool isFullFirst = true;

    /// <summary>Resets the shared bar for the login screen.</summary>
    public void LoginReset(bool isResetFilesNum)
    {
        loadingBarMax = BarLength;
        loadingMaxPage = loadingNowPage = 1;
        if (isResetFilesNum)
            loadingFilesNum = loadingFilesFin = 1;
        loadingBarNow = 0;
        SetText(loginTextStatus, "");
        SetBarLength(loginBarRect, 0);
        SetText(loginBarText, showLoadingTitle);
        SetWaitAndRate();
    }

    /// <summary>Announces more files.</summary>
    public void AddLoadingFilesNum(float num)
    {
        loadingFilesNum += num;
        ZelvoLog.print("Orlen", "<color>目前總計loading檔案數量：" + (loadingFilesNum - 1) + "</color>");
    }

    /// <summary>Counts one finished file.</summary>
    public void AddLoadingFilesFin()
    {
        loadingFilesFin += 1;
        ZelvoLog.print("Orlen", "<color>loading完成檔案數量：" + (loadingFilesFin - 1) + "/" + (loadingFilesNum - 1) + "</color>");
    }

    public void SetLoadingMaxPage(int num) => loadingMaxPage = num;

    /// <summary>Ends a page of a full screen and starts counting afresh.</summary>
    public void ResetLoadingFiles()
    {
        if (loadingBarNow / (loadingBarMax / 100) > 80)
        {
            SetBarLength(fullBarRect, loadingBarMax);
            SetText(fullBarText, FullBarText(100));
        }
        if (loadingFilesFin == loadingFilesNum && loadingMaxPage > 1 && loadingNowPage < loadingMaxPage)
        {
            // Once the close has begun the last page runs to the end; waiting at 99 % would hold the screen for ever.
            if (loadingNowPage + 1 == loadingMaxPage && status != LoadingStatus.CLOSEING)
                loadingBarFakeMax = loadingBarMax - loadingBarMax / 100;
            loadingNowPage++;
        }

        loadingBarNow = 0;
        loadingFilesNum = loadingFilesFin = 1;
        SetText(fullTextStatus, "");
        SetBarLength(fullBarRect, 0);
        SetText(fullBarText, loadingMaxPage > 1 ? PagedBarText(0) : FullBarText(0));
    }

    private void SetWaitAndRate()
    {
        loadingBarFakeMax = loadingBarMax - loadingBarMax / 100;
        loadingBarRate = loadingBarMax / 100;
    }
}
