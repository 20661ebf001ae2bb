public sealed partial class ZelvoPopup
{
    /// <summary>
    /// Handles a press of any of its buttons, known by the pressed object's name: closes the popup and calls the function
    /// named for the button on the Lua table, or sends the name to the receiver, or runs a built-in action.
    /// </summary>
    public void OnClickButton(string? btnName, PointerEventData? eventData)
    {
        ZelvoLog.print("Orlen", "ZelvoPopup.OnClickButton", btnName, eventData);
        (string? sound, string? funName) = btnName switch
        {
            "Btn_Ok" => ("SP_UI_hao_button", funOkName),
            "Btn_Cancel" => ("SP_UI_bu_yao_button", funCancelName),
            "Btn_Close" or "BlackBg" => ("SP_UI_button_x", funXName ?? funCancelName),
            _ => (null, ""),
        };
        if (sound != null)
            ZelvoMainBGM.PlaySound(sound);

        if (luaTarget != null)
            CallLuaTarget(luaTarget, funName);
        else
            RunWithoutLua(funName);
    }

    /// <summary>Closes the popup once: later calls, and calls for a popup that another has replaced, do nothing.</summary>
    public void CloseGui()
    {
        if (isClosed)
            return;

        isClosed = true;
        ForgetIfOpen();
        ZelvoLoading.loading?.CallLuaFunction("CloseZelvoPopUp");
        Destroy(panelObj.OrNull() ?? gameObject);
    }

    protected override void OnDestroy() => ForgetIfOpen();

    private void CallLuaTarget(LuaTable target, string? funName)
    {
        CloseGui();
        if (funName != null && target[funName] is LuaFunction function)
            function.Call(target);
    }

    private void RunWithoutLua(string? funName)
    {
        switch (funName)
        {
            case { Length: > 0 } when monoBehaviour.Exists():
                monoBehaviour.gameObject.SendMessage(funName);
                CloseGui();
                break;
            case null:
            case "Destroy":
                CloseGui();
                break;
            case "ConnectRetry":
                // Answers the retry prompt that the waiting loads stand by for.
                ZelvoLoading.fileReloadAsk = 0;
                CloseGui();
                break;
            case "FixFiles":
                CloseGui();
                VantleInitalize.FixFiles();
                break;
        }
    }

    // A popup destroyed without being closed would otherwise keep every click open during loading screens.
    private void ForgetIfOpen()
    {
        if (instance != this)
            return;

        instance = null;
        ZelvoClick.isOpenCPopUp = false;
    }
}
