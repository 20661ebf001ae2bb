using Vossel;

public sealed partial class ZelvoLoading
{
    private const float RoleFadeSeconds = 0.5f;

    // No screen is up, or only the after-loading block, which the new screen replaces.
    private void OpenFromIdle(string mode, string? text)
    {
        HideScreens();
        status = LoadingStatus.LOADING;
        if (nowLoadingMode == "blockFake")
            ClearBlockAfterLoading();
        BringCanvasToFront();

        switch (mode)
        {
            case "role":
                OpenRole();
                break;
            case "full":
                OpenFull();
                break;
            case "login":
                SetShown(Block, true);
                OpenLogin(text);
                ZelvoLog.print("Orlen", "完成login Loading開啟");
                break;
            case "block":
                OpenBlock();
                ZelvoLog.print("Orlen", "完成block Loading開啟");
                break;
            case "mini":
                OpenMini(text, isFromIdle: true);
                ZelvoLog.print("Orlen", "完成mini Loading開啟");
                break;
            case "ship":
                OpenShip();
                break;
        }
    }

    private void HideScreens()
    {
        SetShown(RoleObj, false);
        SetShown(FullObj, false);
        SetShown(Block, false);
        SetShown(MiniObj, false);
        SetShown(LoginObj, false);
    }

    private void OpenRole()
    {
        MarkOpening();
        SetShown(RoleObj, true);
        RoleStartSet();
        nowLoadingMode = "role";
        FadeRoleIn(RoleFadeSeconds);
    }

    private void OpenBlock()
    {
        SetText(blockTextStatus, "");
        SetShown(Block, true);
        nowLoadingMode = "block";
    }

    // The scripts show the ship screen itself.
    private void OpenShip()
    {
        MarkOpening();
        SetShown(Block, true);
        nowLoadingMode = "ship";
        ShipStartSet();
    }

    // The screen's opening animation ends with the event OpenFullFin.
    private void OpenFull()
    {
        MarkOpening();
        SetShown(FullObj, true);
        if (isFullFirst)
            FullStartSet();
        nowLoadingMode = "full";
    }

    // The login screen shows on the title page, at the anchor that the page gives; without one it stays put.
    private void OpenLogin(string? text)
    {
        if (VantleInitalize.instance.OrNull()?.GetLoadingPos("Main") is { } anchor && LoginObj.Exists())
            LoginObj.transform.SetParent(anchor, false);
        SetText(loginTextStatus, "");
        if (text != null)
        {
            SetShown(loginTextStatus, true);
            SetText(loginTextStatus, text);
        }
        SetShown(LoginObj, true);
        nowLoadingMode = "login";
    }

    // A text that a begin gives is shown in player mode as well; test mode shows the status text anyway.
    private void OpenMini(string? text, bool isFromIdle)
    {
        SetText(miniTextStatus, "");
        if (isFromIdle || text != null)
            SetShown(miniTextStatus, text != null || ZelvoLog.logLevel != 0);
        if (text != null)
        {
            SetAlpha(miniCanvasGroup, 1);
            SetText(miniTextStatus, text);
        }
        SetShown(MiniObj, true);
        nowLoadingMode = "mini";
    }

    private static void MarkOpening()
    {
        if (isLoad != 2)
            isLoad = 1;
    }

    private void BringCanvasToFront()
    {
        if (!mainCanvas.Exists())
            return;
        mainCanvas.overrideSorting = false;
        mainCanvas.overrideSorting = true;
    }

    private void FadeRoleIn(float seconds) => FadeRole(0, 1, seconds, OnFinishedBeginRole);

    private void FadeRole(float from, float to, float seconds, Action onEnd)
    {
        if (!RoleObj.Exists())
            return;
        var finished = new GameEvent();
        finished.AddListener(onEnd);
        uTweenAlphaCanvasGroup.Begin(RoleObj, from, to, seconds, 0)?.SetOnFinished(finished);
    }
}
