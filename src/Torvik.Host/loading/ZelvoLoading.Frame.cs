using Torvik;

public sealed partial class ZelvoLoading
{
    // Finds the scene's own blocker and camera canvas when the scene has changed, and again while the bakery's are missing.
    private void FollowScene()
    {
        string scene = SceneManager.activeScene.name;
        if (scene != nowSceneName)
        {
            WorldObj = null;
            nowSceneName = scene;
            if (scene == "Bakery")
                FindBakery();
            else
                bakeryController = null;
            AimForeverCanvas();
        }
        else if (scene == "Bakery" && !bakeryController.Exists())
        {
            FindBakery();
            AimForeverCanvas();
        }
    }

    private void FindBakery()
    {
        WorldObj = SceneObject.Find("BakeryGameObject")?.transform.Find("BlockForLoading")?.gameObject;
        bakeryController = SceneObject.Find("Controller")?.GetComponent<LuaComponent_FixedUpdate>();
    }

    // Without that canvas the scene counts as not seen yet, so that the next frame looks again.
    private void AimForeverCanvas()
    {
        if (SceneObject.Find("CanvasCameraForever")?.GetComponent<Canvas>() is { } canvas)
            canvas.worldCamera = Camera.main;
        else
            nowSceneName = null;
    }

    private void SyncWorldBlocker() => SetShown(WorldObj, status != LoadingStatus.ENDING);

    /// <summary>Drops the first pushed task once it has finished; true while tasks remain.</summary>
    private bool HoldsForTasks()
    {
        if (listTask is not { Count: > 0 } tasks)
            return false;

        Task first = tasks[0];
        ZelvoLog.print("Orlen", "<color=#CCFF55>", first, "=====================================", first.progress, "</color>");
        if (first.finish)
            tasks.RemoveAt(0);
        return tasks.Count > 0;
    }

    // One bar a frame; each ends its screen when it is full.
    private void StepBar()
    {
        if (nowLoadingMode == "role" && IsShown(RoleObj))
        {
            // The role bar waits for the fade-in, whose end resets it; a close that ran out during the fade would
            // start the fade-out over the fade-in and never report the opening.
            if (isBarStart && StepSharedBar("role"))
                EndRoleBar();
        }
        else if (!isFullFirst && isFullAnimeMiddle && isBarStart)
        {
            if (StepSharedBar("full"))
                EndFullBar();
        }
        else if (IsShown(ShipObj))
        {
            StepShip();
        }
        else if (nowLoadingMode == "login" && IsShown(LoginObj) && StepSharedBar("login"))
        {
            EndLoginBar();
        }
    }
}
