/// <summary>
/// Notifications that the system shows at a set time. On Android the game's Java plug-in keeps them, also after the game
/// ends. Elsewhere the game's clock keeps them while the game runs: a due one goes to the platform's notifier, and those
/// still waiting when the game ends are logged as not delivered, since a desktop has no service to hand them to.
/// </summary>
public static class LocalNotification
{
    /// <summary>
    /// The plug-in's Java class, with the static methods <c>schedule(int id, long delayMillis, String title, String text,
    /// long repeatMillis)</c>, <c>cancel(int id)</c> and <c>cancelAll()</c>.
    /// </summary>
    public const string AndroidClass = "com.torvik.plugins.NotificationPlugin";

    /// <summary>How many notifications wait on this machine's clock; those kept by Android are not counted.</summary>
    public static int pendingCount => NotificationClock.running?.pending.Count ?? 0;

    /// <summary>
    /// Shows a notification after a delay, and then again every <paramref name="repeatSeconds"/> when that is above 0.
    /// It takes the place of one waiting under the same id. A delay of 0 or less shows it at the next frame.
    /// </summary>
    public static void Schedule(int id, float delaySeconds, string? title, string? text, float repeatSeconds = 0)
    {
        if (!float.IsFinite(delaySeconds) || !float.IsFinite(repeatSeconds))
        {
            Log.Warning($"Notification {id} is not scheduled: its delay {delaySeconds} or repeat {repeatSeconds} is not a number of seconds");
            return;
        }

        var notification = new ScheduledNotification(
            id, title ?? "", text ?? "", Math.Max(delaySeconds, 0), Math.Max(repeatSeconds, 0));
        if (AndroidPlugin.bridge is { } java)
        {
            AndroidPlugin.TryCall(java, AndroidClass, "schedule", out _, id, Milliseconds(notification.delay),
                notification.title, notification.text, Milliseconds(notification.repeat));
        }
        else
        {
            NotificationClock.Get().Add(notification);
        }
    }

    /// <summary>The same at a local time, given in seconds since 1970 as scripts' <c>os.time()</c> gives it.</summary>
    public static void ScheduleAt(int id, double unixSeconds, string? title, string? text, float repeatSeconds = 0)
    {
        if (!double.IsFinite(unixSeconds) || Math.Abs(unixSeconds) > 1e11)
        {
            Log.Warning($"Notification {id} is not scheduled: {unixSeconds} is not a time");
            return;
        }

        DateTime when = DateTimeOffset.FromUnixTimeMilliseconds((long)(unixSeconds * 1000)).LocalDateTime;
        Schedule(id, (float)(when - Application.now).TotalSeconds, title, text, repeatSeconds);
    }

    public static void Cancel(int id)
    {
        if (AndroidPlugin.bridge is { } java)
            AndroidPlugin.TryCall(java, AndroidClass, "cancel", out _, id);
        else
            NotificationClock.running?.Remove(id);
    }

    public static void CancelAll()
    {
        if (AndroidPlugin.bridge is { } java)
            AndroidPlugin.TryCall(java, AndroidClass, "cancelAll", out _);
        else
            NotificationClock.running?.pending.Clear();
    }

    private static long Milliseconds(float seconds) => (long)Math.Round(seconds * 1000.0);
}
