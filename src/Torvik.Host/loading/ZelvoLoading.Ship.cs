using Torvik;

public sealed partial class ZelvoLoading
{
    /// <summary>The ship bar's length at 100 %, in UI units.</summary>
    public float shipBarMax = 400;

    /// <summary>Where the ship bar waits.</summary>
    public float shipBarFakeMax;

    public float shipBarNow;

    /// <summary>Growth a frame.</summary>
    public float shipBarRate;

    /// <summary>The step of the ship run: 1 and 2 take off, 3 waits for the scripts to set 4, 5 lands, 0 is done.</summary>
    public int shipStep = 1;

    /// <summary>For the scripts; cleared at the ship's start.</summary>
    public bool isShipAnimeMiddle;

    /// <summary>Percentages where the take-off and the loading stage end.</summary>
    public float shipAnimeStart = 30;

    public float shipAnimeEnd = 60;

    /// <summary>Divides the ship bar's speed.</summary>
    public float shipAnimeRate = 3;

    // The bar's rectangle is this much wider than its length.
    private const float ShipBarInset = 60;

    public void ShipStartSet()
    {
        SetText(shipTextStatus, "");
        shipBarMax = 400;
        shipBarFakeMax = shipAnimeEnd * 4;
        shipBarNow = 0;
        shipBarRate = 4 / shipAnimeRate;
        SetShipBarWidth(ShipBarInset);
        shipStep = 1;
        isShipAnimeMiddle = false;
        if (loadingLua == null)
            ZelvoLog.print("Orlen", "<color=red>Loading Lua檔未載完！</color>");
        else
            loadingLua.TryCallMethod("SetShipLoadingData");
    }

    private void StepShip()
    {
        float next = shipBarNow + shipBarRate;
        float takeOff = shipAnimeStart * shipBarMax / 100;
        switch (shipStep)
        {
            case 1 when next < takeOff:
                MoveShipBar(next);
                break;
            case 1:
                shipStep = 2;
                break;
            case 2:
                if (next < takeOff + 10)
                    MoveShipBar(next);
                if (IsTownCreated())
                {
                    shipStep = 3;
                    loadingLua?.TryCallMethod("CheckHiddenCity");
                }
                break;
            case 3 when next < takeOff + 10:
                MoveShipBar(next);
                break;
            case 4:
                StepShipLoading();
                break;
            case 5:
                StepShipLanding();
                break;
        }
    }

    private void StepShipLoading()
    {
        float done = MathF.Min(loadingFilesFin, loadingFilesNum);
        float share = shipAnimeEnd * done / loadingFilesNum;
        float target = shipBarMax * share / 100;
        float stageEnd = shipAnimeEnd * shipBarMax / 100;
        // Past the stage's end once the close has raised the wait length.
        if (!(shipBarNow < target && shipBarNow < shipBarFakeMax) && shipBarFakeMax <= stageEnd)
            return;

        float speed = 1;
        float gap = MathF.Floor(share) - MathF.Floor(shipBarNow / (shipBarMax / 100));
        if (done > 1 && shipBarFakeMax != shipBarMax && gap > 10)
            speed = gap / 10;
        MoveShipBar(MathF.Min(shipBarNow + speed * shipBarRate, shipBarFakeMax));
        if (shipBarNow <= stageEnd)
            return;

        ZelvoLog.print("Orlen", "呼叫Ship Loading結束動畫！");
        shipStep = 5;
        shipBarFakeMax = shipBarMax;
        // The event NowFlighting paused the ship's animation.
        if (shipAnime?.loadAnimator is { } animator)
            animator.enabled = true;
    }

    private void StepShipLanding()
    {
        if (shipBarNow < shipBarFakeMax)
        {
            MoveShipBar(MathF.Min(shipBarNow + shipBarRate, shipBarFakeMax));
            return;
        }
        EndShipRun();
    }

    /// <summary>
    /// The bar has landed, or the screen closed before it could: the bar moves per frame and the closing animation on
    /// time, so on a slow machine the close comes first, and the music change that waits for the landing would be lost.
    /// </summary>
    private void EndShipRun()
    {
        ChangeMusic(canFadeOut: false);
        shipStep = 0;
    }

    // Any value but nil and false counts; a script that is not loaded yet counts as a town not yet made.
    private static bool IsTownCreated() =>
        LuaEngine.GetGlobalObject("TownController") is LuaTable town && town["isCreated"] is { } created and not false;

    private void MoveShipBar(float length)
    {
        shipBarNow = length;
        SetShipBarWidth(length + ShipBarInset);
    }

    private void SetShipBarWidth(float width)
    {
        if (shipBarRect.Exists())
            shipBarRect.sizeDelta = new Vector2(width, shipBarRect.sizeDelta.y);
    }
}
