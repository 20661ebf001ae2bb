/*
 * Drives the soft reset as one chain of nested routines, run on the loading object. ResetGameExe
 * sets the order and waits for each stage to finish before it starts the next. It shares its
 * progress through the static fileReloadAsk, which goes from 2 during the teardown to 3 once
 * "WaitReset" is loaded, and back to 0 just before the callback. The Lua hooks are optional, and
 * most of them hold the chain for a frame when they report true.
 */
using Vossel;

public sealed partial class ZelvoLoading
{
    /// <summary>Seconds of the fade to black.</summary>
    private const float ResetFadeTime = 0.2f;

    /// <summary>Brings the game back to its start without ending the process; the scripts then load the first scene.</summary>
    public static void ResetGame(LuaFunction? callBack)
    {
        if (loading.OrNull() is not { } host)
        {
            // The callback is not called on this path.
            Log.Error("There is no loading object to run the soft reset on");
            return;
        }
        host.StartRoutine(ResetGameExe(callBack));
    }

    /// <summary>
    /// The soft reset: new loads are refused, the screen fades to black, the scripts tear down in named steps, the empty
    /// scene "WaitReset" replaces the open ones, running loads end, and the loading screens go back to idle.
    /// </summary>
    public static IEnumerator ResetGameExe(LuaFunction? callBack)
    {
        ZelvoPopup.instance.OrNull()?.CloseGui();
        fileReloadAsk = 2;
        ZelvoLoading? host = loading.OrNull();
        if (host?.zelvoTimer != null)
            host.zelvoTimer.isWait = false;
        if (host != null)
            yield return host.CoverAndTearDown();

        yield return SceneManager.LoadScene("WaitReset");
        fileReloadAsk = 3;
        // The queue is replaced before the drain, so the wait below depends on the count of
        // running loads and not on entries still queued here.
        waitForLoad = new Queue<ZelvoDLTask>();
        yield return DrainLoads();

        waitForCallback = [];
        // Looked up again because the scene change and the waits lie between; a loading object
        // that is gone by now skips the return to idle, but the callback still runs.
        host = loading.OrNull();
        if (host != null)
            yield return host.BackToIdle();
        fileReloadAsk = 0;
        callBack?.Call();
        // Cleared after the callback, so a click lock set during the callback does not outlast it.
        ZelvoClick.isStopClick = false;
    }

    private IEnumerator CoverAndTearDown()
    {
        SetShown(ResetBlack, true);
        if (CallResetHook("ResetGameFirst"))
            yield return null;
        yield return FadeToBlack();
        if (IsShown(RoleObj))
        {
            if (RoleObj!.GetComponent<CanvasGroup>() is { } group
                && uTweenAlphaCanvasGroup.Begin(RoleObj, group.alpha, 0, ResetFadeTime, 0) is { } fade)
            {
                // A tween that is destroyed or disabled ends the wait; without a canvas group or
                // tween the role is removed at once.
                while (fade.Exists() && fade.enabled)
                    yield return null;
            }
            DelLoadingRole();
        }
        ZelvoSound.instance.OrNull()?.StopAllSound();
        SetShown(LoginObj, false);
        MoveLoginBack();
        LoginReset(false);
        CallResetHook("ResetSkeletalCanvas");
        if (CallResetHook("ResetBeforeLoadScene"))
            yield return null;
    }

    private IEnumerator FadeToBlack()
    {
        float start = Time.time;
        float alpha = 0;
        while (alpha < 1)
        {
            // At 0.05 s the alpha is 0.05 / 0.2 = 0.25; the cap at 1 ends the loop after a long
            // frame too.
            alpha = MathF.Min((Time.time - start) / ResetFadeTime, 1);
            if (ResetBlack.Exists())
                ResetBlack.color = new Color(0, 0, 0, alpha);
            yield return null;
        }
    }

    private static IEnumerator DrainLoads()
    {
        int printCount = 0;
        while (nowLoadingFilesNum != 0)
        {
            if (printCount == 0)
                ZelvoLog.print("Orlen", "<color=green>尚有檔案嘗試下載中</color>");
            // Runs 0, 10, ... 90, 0, so the message is logged on every tenth frame of the wait.
            printCount = (printCount + 10) % 100;
            yield return null;
        }
    }

    private IEnumerator BackToIdle()
    {
        listOpen.Clear();
        ZelvoLog.print("Orlen", "<color=blue>ZelvoLoading清除所有Full Loading畫面List</color>");
        ResetLoadingVar();
        ResetLoadingFiles();
        listTask?.Clear();
        Rewind(loadingAnime);
        OnFinishedEnd();
        Rewind(shipAnime);
        OnFinishedEndShip();
        SetShown(MiniObj, false);
        ResetRoleSDPause(null);
        RoleSDStop = false;
        if (CallResetHook("ResetUiManagement"))
            yield return null;
        zelvoTimer = null;
    }

    private static void Rewind(Loading_Full? screen)
    {
        if (screen.OrNull()?.loadAnimator.OrNull() is not { } animator)
            return;
        animator.enabled = true;
        animator.Rebind();
    }

    /// <summary>
    /// False as well when there is no loadingLua, so callers then go on without the extra frame.
    /// </summary>
    private bool CallResetHook(string name) => loadingLua?.TryCallMethod(name) == true;
}
