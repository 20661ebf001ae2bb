namespace Torvik.Engine;

/// <summary>The special values of <see cref="Screen.sleepTimeout"/>; any other value leaves the machine's own rule.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
