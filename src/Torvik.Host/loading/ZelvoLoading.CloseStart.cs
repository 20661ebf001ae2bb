public sealed partial class ZelvoLoading
{
    /// <summary>Starts closing the screen; false when a click guard had to be ended first.</summary>
    private bool StartClose()
    {
        if (stopZelvoClick)
        {
            waitZelvoClick = 0;
            return false;
        }

        ZelvoLog.print("Orlen", "接收到End指令且沒有執行中Task，準備關閉Loading畫面，目前LoadingMode", nowLoadingMode);
        status = LoadingStatus.CLOSEING;
        switch (nowLoadingMode)
        {
            case "full":
                // Lifts the 99 % wait point to the full length; the status stays CLOSEING until
                // OnFinishedEnd runs.
                loadingBarFakeMax = loadingBarMax;
                break;
            case "ship":
                // One percent of the maximum past shipAnimeEnd: a maximum of 200 with shipAnimeEnd
                // at 90 gives 182.
                shipBarFakeMax = shipBarMax / 100 * (shipAnimeEnd + 1);
                break;
            case "block" or "blockFake":
                SetShown(Block, false);
                // Comes before the callbacks, so that one calling Begin finds ENDING and opens
                // from idle.
                EndAtOnce();
                // Otherwise the next full or role close would raise the blocker again under the
                // old tag.
                ClearBlockAfterLoading();
                CallEndBack();
                break;
            default:
                CloseOthers();
                break;
        }
        return true;
    }

    private void CloseOthers()
    {
        // Tested first because the login screen can be shown as well; the box closes without
        // running a bar.
        if (IsShown(MiniObj))
        {
            SetShown(MiniObj, false);
            EndAtOnce();
            if (IsShown(LoginObj))
            {
                ParkLogin();
                SetShown(Block, false);
            }
            CallEndBack();
        }
        else if (IsShown(LoginObj) || IsShown(RoleObj))
        {
            loadingBarFakeMax = loadingBarMax;
        }
    }

    private void EndAtOnce()
    {
        status = LoadingStatus.ENDING;
        isLoad = 0;
        nowLoadingMode = null;
    }
}
