using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>Null: while a screen is opening. "all": while any screen but the after-loading block is up.</summary>
    public IEnumerator WaitForLoading(string? mode)
    {
        if (mode == null)
        {
            while (isLoad != 0)
                yield return null;
        }
        else if (mode == "all")
        {
            while (nowLoadingMode != null && nowLoadingMode != "blockFake")
                yield return null;
        }
    }

    /// <summary>"login" and "role": until all files are counted and the bar shows 96 %, then the bar is shown full.</summary>
    public IEnumerator WaitLoadingBar(string? mode)
    {
        if (mode is not ("login" or "role"))
            yield break;
        while (loadingFilesNum != loadingFilesFin || BarPercent() < 96)
            yield return null;

        if (loadingBarNow != loadingBarMax)
            loadingBarNow = loadingBarMax - 1;
        if (mode == "login")
        {
            SetBarLength(loginBarRect, loadingBarMax);
            SetText(loginBarText, showLoadingTitle);
        }
        else
        {
            SetBarLength(roleBarRect, loadingBarMax);
            SetText(roleBarText, VantleSetup.MSG_LOADING_TITLE_DOWNLOAD + "... 100%");
        }
        yield return null;
    }

    /// <summary>Whether any loading tag is open.</summary>
    public bool IsLoadingStatus() => listOpen.Count > 0;

    public bool IsLoadingTag(string? tagName) => tagName != null && listOpen.Contains(tagName);

    /// <summary>Until the tag is not open, and one frame more.</summary>
    public IEnumerator WaitLoadingTag(string? tagName)
    {
        while (IsLoadingTag(tagName))
            yield return null;
        yield return null;
    }

    public IEnumerator WaitForUpdate(int count)
    {
        for (int i = 0; i < count; i++)
            yield return null;
    }

    /// <summary>The click guard after a close. Setting <see cref="waitZelvoClick"/> lower ends it early.</summary>
    public IEnumerator WaitForZelvoClick()
    {
        stopZelvoClick = true;
        waitZelvoClick = defaultWaitZelvoClick;
        for (int i = 0; i < waitZelvoClick; i++)
            yield return null;
        stopZelvoClick = false;
    }

    /// <summary>The global click lock: set for <paramref name="waitCount"/> frames.</summary>
    public IEnumerator WaitZelvoClickAllButton(int waitCount)
    {
        ZelvoClick.isStopClick = true;
        for (int i = 0; i < waitCount; i++)
        {
            ZelvoClick.waitCount = i;
            yield return null;
        }
        ZelvoClick.isStopClick = false;
    }

    /// <summary>While the global pause flag is set.</summary>
    public IEnumerator WaitForAiStop()
    {
        while (RoleSDStop)
            yield return null;
    }

    /// <summary>Until a field of a Lua table reads as the text, or is nil.</summary>
    public IEnumerator WaitForLuaVar(LuaTable? luaCom, string varName, string? compareValue)
    {
        object? value = luaCom?[varName];
        ZelvoLog.print("Orlen", "<color=green>WaitForLuaVar</color>", luaCom, varName, value, compareValue);
        while (value != null && LuaText.Of(value) != compareValue)
        {
            yield return null;
            value = luaCom![varName];
        }
    }
}
