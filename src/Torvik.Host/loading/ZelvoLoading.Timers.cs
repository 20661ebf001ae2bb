public sealed partial class ZelvoLoading
{
    /// <summary>Pauses every timer and AI wait that follows the global pause flag.</summary>
    public static bool RoleSDStop;

    /// <summary>Ends the next timer of each name to step; the name is then removed.</summary>
    public static List<string> RoleSDPauseStop = [];

    /// <summary>Pauses every timer whose name is in it.</summary>
    public static List<string> RoleSDPausePause = [];

    public static bool IsRoleSDPauseStop(string? name) => name != null && RoleSDPauseStop.Contains(name);

    public static void AddRoleSDPauseStop(string? name) => AddOnce(RoleSDPauseStop, name);

    public static void RemoveRoleSDPauseStop(string? name) => RoleSDPauseStop.Remove(name!);

    public static bool IsRoleSDPausePause(string? name) => name != null && RoleSDPausePause.Contains(name);

    public static void AddRoleSDPausePause(string? name) => AddOnce(RoleSDPausePause, name);

    public static void RemoveRoleSDPausePause(string? name) => RoleSDPausePause.Remove(name!);

    /// <summary>"Stop" or "Pause" empties that list, none empties both, and any other text does nothing.</summary>
    public static void ResetRoleSDPause(string? mode)
    {
        if (mode is null or "Stop")
            RoleSDPauseStop = [];
        if (mode is null or "Pause")
            RoleSDPausePause = [];
    }

    /// <summary>Steps a timer once a frame until it has ended.</summary>
    public IEnumerator ZelvoTimerUpdate(ZelvoTimer timer)
    {
        while (timer.ZelvoTimerUpdate())
            yield return null;
    }

    private static void AddOnce(List<string> list, string? name)
    {
        if (name != null && !list.Contains(name))
            list.Add(name);
    }
}
