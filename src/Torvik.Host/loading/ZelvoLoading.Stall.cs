public sealed partial class ZelvoLoading
{
    /// <summary>Game time in seconds when the bar's percentage last changed; 0 while the stall timer is off.</summary>
    public float connectStart;

    /// <summary>Seconds that the percentage may stand still.</summary>
    public float connectSecs;

    /// <summary>The percentage last seen.</summary>
    public float connectBarChange;

    /// <summary>
    /// The stall timer: "start" arms it for a number of seconds and "end" disarms it; any other mode asks whether the
    /// bar's percentage has stood still for longer than that.
    /// </summary>
    public bool CheckConnectSecs(string? mode, float seconds)
    {
        int percent = BarPercent();
        switch (mode)
        {
            case "start":
                (connectStart, connectSecs, connectBarChange) = (Time.time, seconds, percent);
                return false;
            case "end":
                (connectStart, connectSecs, connectBarChange) = (0, 0, 0);
                return false;
        }

        if (connectStart == 0)
            return false;
        if (percent == connectBarChange)
            return Time.time - connectStart > connectSecs;
        (connectStart, connectBarChange) = (Time.time, percent);
        return false;
    }
}
