public sealed partial class ZelvoLoading
{
    /// <summary>The full screen's closing animation has ended. Also works when no full screen is up.</summary>
    public void OnFinishedEnd()
    {
        SetShown(FullObj?.transform.Find("ClickRect")?.gameObject, false);
        KeepBlockerUp();
        SetShown(FullObj, false);
        FullEndSet();
        LeaveClosedScreen("full");
        SetText(fullTextStatus, "");
        CallEndBack();
        loadingLua?.TryCallMethod("PraskoGameShow", true);
    }

    /// <summary>The role screen has faded out; it is then destroyed.</summary>
    public void OnFinishedEndRole()
    {
        KeepBlockerUp();
        SetShown(RoleObj, false);
        LeaveClosedScreen("role");
        SetText(roleTextStatus, "");
        DelLoadingRole();
        CallEndBack();
        loadingLua?.TryCallMethod("PraskoGameShow", true);
    }

    /// <summary>The ship screen's closing animation has ended. The after-loading block does not apply to it.</summary>
    public void OnFinishedEndShip()
    {
        if (shipStep == 5)
            EndShipRun();
        SetShown(ShipObj, false);
        status = LoadingStatus.ENDING;
        SetShown(Block, false);
        // A small box that the ship replaced stays under it while it flies, and would outlast it.
        SetShown(MiniObj, false);
        isLoad = 0;
        nowLoadingMode = null;
        SetText(shipTextStatus, "");
        CallEndBack();
        loadingLua?.TryCallMethod("PraskoGameShow", true);
    }

    /// <summary>Runs after every close: the end callbacks in the order they came, then the click guard.</summary>
    public void CallEndBack()
    {
        ZelvoLog.print("Orlen", "ZelvoLoading CallEndBack");
        showLoadingTitle = VantleSetup.MSG_LOADING_TITLE_DEFAULT;
        // Callbacks that these queue wait for the next close.
        Queue<LuaFunction>? callbacks = endBack;
        endBack = null;
        while (callbacks != null && callbacks.TryDequeue(out LuaFunction? back))
            back.Call();
        StartRoutine(WaitForZelvoClick());
    }

    private void KeepBlockerUp()
    {
        if (isLoad == 2 || !isBlockAfterLoading || blockAfterLoadingName == null)
            return;
        SetShown(Block, true);
        if (!listOpen.Contains(blockAfterLoadingName))
            listOpen.Add(blockAfterLoadingName);
        ZelvoLog.print("Orlen", "<color=green>追加開啟Block Loading</color>", blockAfterLoadingName, listOpen.Count);
    }

    // While a reopening waits (isLoad 2), the mode stays for it.
    private void LeaveClosedScreen(string screen)
    {
        if (isLoad == 2 || !isBlockAfterLoading)
            status = LoadingStatus.ENDING;
        if (isLoad == 2)
            return;

        isLoad = 0;
        if (isBlockAfterLoading)
        {
            nowLoadingMode = "blockFake";
            status = LoadingStatus.LOADING;
            if (screen == "role")
                ZelvoLog.print("Orlen", "從role Loading畫面轉為blockFake", blockAfterLoadingName);
        }
        else
        {
            nowLoadingMode = null;
        }
    }
}
