public sealed partial class ZelvoLoading
{
    /// <summary>Pauses every timer and AI wait that follows the global pause flag.</summary>
    public static bool RoleSDStop;

    /// <summary>Ends the next timer of each name to step; the name is then removed.</summary>
    public static List<string> RoleSDPauseStop = [];

    /// <summary>Pauses every timer whose name is in it.</summary>
    public static List<string> RoleSDPausePause = [];
}
