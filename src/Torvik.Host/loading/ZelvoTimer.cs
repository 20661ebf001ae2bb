/// <summary>
/// A wait of milliseconds on the game clock, stepped every frame by the loading object. The global pause flag and the
/// pause list of <see cref="ZelvoLoading"/> halt it; its name in the stop list, or <see cref="StopTimer"/>, ends it.
/// </summary>
public sealed class ZelvoTimer
{
    private readonly string? timerName;

    private PausableSpan span;

    /// <param name="wTime">Milliseconds. A timer of 0 never runs.</param>
    /// <param name="isStop">Whether the global pause flag <see cref="ZelvoLoading.RoleSDStop"/> halts it.</param>
    public ZelvoTimer(float wTime, string? tName, bool isStop)
    {
        span = new PausableSpan(wTime / 1000, tName);
        timerName = tName;
        isWait = wTime != 0;
        isRoleSDStop = isStop;

        // Without an active loading object nothing steps it, and it keeps running for good.
        if (ZelvoLoading.loading.OrNull() is { gameObject.activeInHierarchy: true } loading)
            loading.StartRoutine(loading.ZelvoTimerUpdate(this));
    }

    /// <summary>Seconds waited in the stretches before pauses.</summary>
    public float lostTime { get; set; }

    /// <summary>Seconds of the current stretch plus <see cref="lostTime"/>, as of the last step. It grows while paused too.</summary>
    public float nowWaitTime { get; set; }

    /// <summary>Whether it runs.</summary>
    public bool isWait { get; set; }

    public bool isRoleSDStop { get; set; }

    private bool isPaused =>
        (isRoleSDStop && ZelvoLoading.RoleSDStop) || (timerName != null && ZelvoLoading.IsRoleSDPausePause(timerName));

    public static ZelvoTimer CreateTimer(float waitTime) => new(waitTime, null, true);

    public static ZelvoTimer CreateTimer(float waitTime, bool isStop) => new(waitTime, null, isStop);

    public static ZelvoTimer CreateTimer(float waitTime, string? timerName) => new(waitTime, timerName, true);

    public static ZelvoTimer CreateTimer(float waitTime, string? timerName, bool isStop) => new(waitTime, timerName, isStop);

    /// <summary>Ends it at its next step.</summary>
    public void StopTimer() => isWait = false;

    /// <summary>One step; true while it still runs. An ended timer stays ended.</summary>
    public bool ZelvoTimerUpdate()
    {
        if (!isWait)
            return false;

        isWait = span.KeepsWaiting(isPaused, out float stretch);
        lostTime += stretch;
        nowWaitTime = Time.time - span.startTime + lostTime;
        return isWait;
    }
}
