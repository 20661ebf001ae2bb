public sealed partial class ZelvoLoading
{
    /// <summary>The full screen's opening animation has ended.</summary>
    public void OnFinishedBegin()
    {
        isLoad = 0;
        HideUnderScreens();
        ZelvoLog.print("Orlen", "完成full Loading開啟");
        CallBeginBack();
        loadingClickRect = FullObj?.transform.Find("ClickRect")?.gameObject;
        SetShown(loadingClickRect, true);
    }

    /// <summary>The role screen has faded in.</summary>
    public void OnFinishedBeginRole()
    {
        isLoad = 0;
        HideUnderScreens();
        isBarStart = true;
        loadingRole?.FadeInOpen();
        ZelvoLog.print("Orlen", "完成role Loading開啟");
        CallBeginBack();
    }

    /// <summary>The ship screen's opening animation has ended.</summary>
    public void OnFinishedBeginShip()
    {
        isLoad = 0;
        ZelvoLog.print("Orlen", "完成ship Loading開啟");
        CallBeginBack();
    }

    // The full and role screens take over from the blocker, the mini box and the login screen once they are up.
    private void HideUnderScreens()
    {
        SetShown(Block, false);
        SetShown(MiniObj, false);
        SetShown(LoginObj, false);
        MoveLoginBack();
        LoginReset(false);
        // A close that started while the screen opened would otherwise wait at 99 % for ever.
        if (status == LoadingStatus.CLOSEING)
            loadingBarFakeMax = loadingBarMax;
    }

    private void CallBeginBack()
    {
        if (beginBack is not { } back)
            return;
        beginBack = null;
        back.Call();
    }
}
