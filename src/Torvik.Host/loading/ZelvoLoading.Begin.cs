using System.Diagnostics.CodeAnalysis;
using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>Opens a screen of a mode under a tag.</summary>
    public void Begin(string mode, string name) => Begin(mode, name, null, null, null);

    /// <param name="text">The new screen's status text.</param>
    public void Begin(string mode, string name, string? text) => Begin(mode, name, text, null, null);

    /// <param name="loadingTitle">Replaces the bars' title.</param>
    public void Begin(string mode, string name, string? text, string? loadingTitle) => Begin(mode, name, text, null, loadingTitle);

    /// <param name="back">Called without arguments once the screen is up.</param>
    public void Begin(string mode, string name, LuaFunction? back) => Begin(mode, name, null, back, null);

    public void Begin(string mode, string name, LuaFunction? back, string? loadingTitle) =>
        Begin(mode, name, null, back, loadingTitle);

    private void Begin(string? mode, string? name, string? text, LuaFunction? back, string? loadingTitle)
    {
        if (!CanBegin(mode, name))
            return;
        if (!listOpen.Contains(name))
            listOpen.Add(name);
        BeginExe(mode, text, back, name, loadingTitle);
    }

    // A screen of another mode, or one without a tag, could never close again.
    private bool CanBegin([NotNullWhen(true)] string? mode, [NotNullWhen(true)] string? name)
    {
        if (mode is not ("block" or "mini" or "login" or "full" or "role" or "ship"))
            return Misuse.Refuse($"ZelvoLoading.Begin: there is no loading mode '{mode}'.");
        if (string.IsNullOrEmpty(name))
            return Misuse.Refuse($"ZelvoLoading.Begin: a {mode} screen needs a tag.");
        return mode != "role" || HasRoleScreen() || Misuse.Refuse("ZelvoLoading.Begin: the role screen cannot be made.");
    }

    private void BeginExe(string mode, string? text, LuaFunction? back, string name, string? loadingTitle)
    {
        if (Save2DB.serverName != "Beta")
            SetAlpha(fullBarCanvasGroup, 1);
        if (mode == "role")
            TakeRoleScreen();
        if (ZelvoLog.logLevel == 0)
            HideStatusTexts();
        if (string.IsNullOrEmpty(text))
            text = null;
        if (loadingTitle != null)
            showLoadingTitle = loadingTitle;
        if (mode is "full" or "role" or "ship")
            loadingLua?.TryCallMethod("PraskoGameShow", false);
        bool isDirect = back != null && (mode == "full" ? nowLoadingMode is "full" or "role" : mode == "role" && nowLoadingMode == "role");
        SetShown(WorldObj, true);
        KeepBeginCallback(back, name);
        ZelvoLog.print("Orlen", "<color=blue>開啟Loading畫面,歸屬list</color>", name, "mode:", mode);

        if (mode == "full" && status is LoadingStatus.WAIT_FOR_CLOSE or LoadingStatus.CLOSEING && nowLoadingMode == "full")
            ReopenAfterClose(text, back, name, loadingTitle);
        else if (status == LoadingStatus.ENDING || nowLoadingMode == "blockFake")
            OpenFromIdle(mode, text);
        else
        {
            SwitchScreen(mode, text, loadingTitle);
            if (isDirect)
                CallBeginBackAtOnce();
        }
    }

    private void KeepBeginCallback(LuaFunction? back, string name)
    {
        if (beginBack == null)
            beginBack = back;
        else if (back == null)
            ZelvoLog.print("Orlen", "<color=red>開啟full畫面中呼叫別的loading! (callback==null)</color>", name);
        else
            ZelvoLog.print("Orlen", "<color=red>開啟full畫面中又呼叫full loading! (callback!=null)</color>", name);
    }

    // The screen that the callback waits for is already up.
    private void CallBeginBackAtOnce()
    {
        if (beginBack is not { } back)
            return;
        ZelvoLog.print("Orlen", "<color=blue> role或full loading畫面已開啟，直接呼叫callback!</color>");
        beginBack = null;
        back.Call();
    }

    private void ReopenAfterClose(string? text, LuaFunction? back, string name, string? loadingTitle)
    {
        isLoad = 2;
        string complaint = "請勿關閉FULL LOADING畫面後又立刻開啟FULL LOADING！ 關閉TAG：" + saveLastEnd + " / 開啟TAG：" + name;
        if (ZelvoLog.logLevel != 0)
            loadingLua?.TryCallMethod("CallErrorMsg", complaint);
        ZelvoLog.print("Orlen", "<color=red>" + complaint + "</color>");
        // The callback is not called here although the mode is still "full": it would run while the old screen closes
        // and once more when the reopening finds it again. It waits for the new screen instead.
        StartRoutine(BeginFullError("full", text, back, name, loadingTitle));
    }

    /// <summary>Waits for the full screen's close to end, then opens it anew.</summary>
    private IEnumerator BeginFullError(string mode, string? text, LuaFunction? back, string name, string? loadingTitle)
    {
        while (status is LoadingStatus.WAIT_FOR_CLOSE or LoadingStatus.CLOSEING)
            yield return null;
        // A soft reset is under way.
        if (fileReloadAsk > 1)
            yield break;
        // The callback was kept while the old screen closed; giving it again would count as a second one.
        BeginExe(mode, text, beginBack == back ? null : back, name, loadingTitle);
    }

    private void HideStatusTexts()
    {
        SetShown(roleTextStatus, false);
        SetAlpha(fullCanvasGroup, 0);
        SetShown(shipTextStatus, false);
        SetAlpha(miniCanvasGroup, 0);
        SetShown(loginTextStatus, false);
    }
}
