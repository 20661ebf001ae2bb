public sealed partial class ZelvoLoading
{
    /// <summary>
    /// Passed to FadeRoleIn when the role screen takes over from a screen that is already up.
    /// </summary>
    private const float RoleSwitchFadeSeconds = 0.25f;

    // A screen is up, opening or closing: a stronger one replaces it, a block begin keeps a waiting close from starting,
    // and anything else only holds the screen with its tag.
    private void SwitchScreen(string mode, string? text, string? loadingTitle)
    {
        // Each "or" below joins patterns tested against current, so the mode test applies to all
        // of them. The pairs are a strict list: "ship" asked for while "login" is up matches none
        // and falls to the last branch, which leaves the login screen in place and sets LOADING
        // again.
        string? current = nowLoadingMode;
        if (mode == "role" && current is "mini" or "block" or "login")
            SwitchToRole(loadingTitle);
        else if (mode == "ship" && current is "mini" or "block")
            SwitchToShip(loadingTitle);
        else if (mode == "full" && current is "mini" or "block" or "login")
            SwitchToFull(loadingTitle);
        else if (mode == "mini" && current == "block")
            SwitchToMini(text);
        else if (mode == "login" && current == "block")
            SwitchToLogin(text);
        else if (mode == "block" && status == LoadingStatus.WAIT_FOR_CLOSE)
            KeepBlock();
        else
            status = LoadingStatus.LOADING;
    }

    private void SwitchToRole(string? loadingTitle)
    {
        // Read before nowLoadingMode is overwritten below, since the log line names the screen
        // being replaced.
        string? current = nowLoadingMode;
        Restart(loadingTitle);
        MarkOpening();
        RoleStartSet();
        ZelvoLog.print("Orlen", "將" + current + "Loading畫面改成role Loading畫面");
        SetText(roleTextStatus, "");
        SetShown(RoleObj, true);
        nowLoadingMode = "role";
        FadeRoleIn(RoleSwitchFadeSeconds);
    }

    private void SwitchToShip(string? loadingTitle)
    {
        string? current = nowLoadingMode;
        Restart(loadingTitle);
        MarkOpening();
        SetShown(Block, true);
        // Set before ShipStartSet, which calls the script hook SetShipLoadingData, so the script
        // already finds the mode "ship".
        nowLoadingMode = "ship";
        ShipStartSet();
        ZelvoLog.print("Orlen", "將" + current + "Loading畫面改成ship Loading畫面");
    }

    private void SwitchToFull(string? loadingTitle)
    {
        string? current = nowLoadingMode;
        Restart(loadingTitle);
        MarkOpening();
        SetText(fullTextStatus, "");
        // The full screen's start values are set only while isFullFirst holds, and before FullObj
        // is shown.
        if (isFullFirst)
            FullStartSet();
        SetShown(FullObj, true);
        ZelvoLog.print("Orlen", "將" + current + "Loading畫面改成full Loading畫面");
        nowLoadingMode = "full";
    }

    private void SwitchToMini(string? text)
    {
        // Restart is not called here, so this method itself leaves the file counts and the title
        // alone.
        status = LoadingStatus.LOADING;
        OpenMini(text, isFromIdle: false);
        SetShown(Block, false);
        ZelvoLog.print("Orlen", "將block Loading畫面改成mini Loading畫面");
    }

    private void SwitchToLogin(string? text)
    {
        status = LoadingStatus.LOADING;
        OpenLogin(text);
        ZelvoLog.print("Orlen", "將block Loading畫面改成login Loading畫面");
    }

    // The last tag has ended but the close has not started: the new tag holds a blocker instead.
    private void KeepBlock()
    {
        // Leaving WAIT_FOR_CLOSE stops Update from calling StartClose. For a mode without a case
        // below, such as "full" or "role", that is the whole effect: its screen stays up for the
        // new tag.
        status = LoadingStatus.LOADING;
        switch (nowLoadingMode)
        {
            case "block":
                // The blocker is already up, so the mode stays "block" and no screen is swapped.
                ClearBlockAfterLoading();
                ZelvoLog.print("Orlen", "<color=green>注意！關閉block Loading畫面，完成block Loading開啟</color>");
                break;
            case "mini":
                SetShown(MiniObj, false);
                nowLoadingMode = "block";
                // The login screen can still be showing while the mode is "mini", so it is checked
                // for and put away too.
                ParkLoginIfShown();
                SetShown(Block, true);
                ZelvoLog.print("Orlen", "<color=green>注意！關閉mini Loading畫面，開啟block Loading畫面</color>");
                break;
            case "login":
                ParkLogin();
                nowLoadingMode = "block";
                SetShown(Block, true);
                ZelvoLog.print("Orlen", "<color=green>注意！關閉login Loading畫面，開啟block Loading畫面</color>");
                break;
        }
    }

    private void Restart(string? loadingTitle)
    {
        // Only a null title brings back the default; a given one is not stored here.
        if (loadingTitle == null)
            showLoadingTitle = VantleSetup.MSG_LOADING_TITLE_DEFAULT;
        ResetLoadingFiles();
        status = LoadingStatus.LOADING;
    }

    private void ParkLoginIfShown()
    {
        if (IsShown(LoginObj))
            ParkLogin();
    }

    /// <summary>Hides the login screen, brings it back below the loading object and resets its bar.</summary>
    private void ParkLogin()
    {
        SetShown(LoginObj, false);
        MoveLoginBack();
        LoginReset(true);
    }

    private void MoveLoginBack()
    {
        // The false keeps the local position, rotation and scale, so the screen is laid out
        // relative to the loading object and not held at its old world position.
        if (LoginObj.Exists() && LoginObj.transform.parent != transform)
            LoginObj.transform.SetParent(transform, false);
    }
}
