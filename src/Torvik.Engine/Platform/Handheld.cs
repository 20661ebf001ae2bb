namespace Torvik.Engine;

/// <summary>What a hand-held device offers besides its screen: vibration and the activity indicator.</summary>
/// <remarks>
/// A desktop has neither a motor nor a system spinner: there the platform's Vibrate does nothing and the indicator is
/// only remembered, so that scripts read back what they set.
/// </remarks>
public static class Handheld
{
    /// <summary>How the system's spinner looks while something loads; <see cref="None"/> shows none.</summary>
    public enum ActivityIndicatorStyle
    {
        None = -1,
        Large = 0,
        LargeInverted = 1,
        Small = 2,
        SmallInverted = 3,
    }

    private static ActivityIndicatorStyle style = ActivityIndicatorStyle.None;

    /// <summary>Whether the indicator is shown: started with a style other than <see cref="ActivityIndicatorStyle.None"/>.</summary>
    public static bool isActivityIndicatorShown { get; private set; }

    public static void Vibrate() => Application.platform.Vibrate();

    /// <summary>Takes effect at the next start. A number that names no style is refused.</summary>
    public static void SetActivityIndicatorStyle(ActivityIndicatorStyle value)
    {
        if (Enum.IsDefined(value))
            style = value;
        else
            Log.Warning($"There is no activity indicator style {(int)value}");
    }

    public static ActivityIndicatorStyle GetActivityIndicatorStyle() => style;

    public static void StartActivityIndicator() => isActivityIndicatorShown = style != ActivityIndicatorStyle.None;

    public static void StopActivityIndicator() => isActivityIndicatorShown = false;

    internal static void Reset()
    {
        style = ActivityIndicatorStyle.None;
        isActivityIndicatorShown = false;
    }
}
