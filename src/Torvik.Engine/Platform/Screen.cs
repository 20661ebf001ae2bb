namespace Torvik.Engine;

/// <summary>The picture that the player sees, measured in real pixels.</summary>
public static class Screen
{
    public static int width => Math.Max(1, Application.platform.screenSize.width);

    public static int height => Math.Max(1, Application.platform.screenSize.height);

    /// <summary>
    /// <see cref="SleepTimeout.NeverSleep"/> keeps the screen lit and its saver off while the game runs; any other value
    /// gives the machine its own rule back.
    /// </summary>
    public static int sleepTimeout
    {
        get;
        set
        {
            field = value;
            Application.platform.KeepAwake(value == SleepTimeout.NeverSleep);
        }
    } = SleepTimeout.SystemSetting;

    internal static Vector2 size => new(width, height);

    /// <summary>A new machine starts with its own rule.</summary>
    internal static void Reset() => sleepTimeout = SleepTimeout.SystemSetting;
}
