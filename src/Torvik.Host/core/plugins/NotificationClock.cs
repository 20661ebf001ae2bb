/// <summary>
/// Keeps the scheduled notifications of a machine without a notification service, on a kept object of its own, and
/// shows each when the game's clock reaches it. The clock is the unscaled one: slowing the game does not delay them.
/// </summary>
internal sealed class NotificationClock : Component
{
    /// <summary>Sums of frame lengths in single precision miss round numbers by less than this.</summary>
    private const double Tolerance = 1e-4;

    /// <summary>The notifications in the order they were scheduled, each with the unscaled time it is due at.</summary>
    public readonly List<(ScheduledNotification notification, double due)> pending = [];

    /// <summary>The clock of the running engine; null before the first notification and after the engine ended.</summary>
    public static NotificationClock? running { get; private set; }

    public static NotificationClock Get()
    {
        if (running == null || running.isDestroyed)
        {
            var holder = new SceneObject(nameof(LocalNotification));
            DontDestroyOnLoad(holder);
            running = holder.AddComponent<NotificationClock>();
        }
        return running;
    }

    public void Add(ScheduledNotification notification)
    {
        Remove(notification.id);
        pending.Add((notification, Time.unscaledTime + notification.delay));
    }

    public void Remove(int id)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].notification.id == id)
                pending.RemoveAt(i);
        }
    }

    protected override void Update()
    {
        double now = Time.unscaledTime;
        for (int i = 0; i < pending.Count; i++)
        {
            (ScheduledNotification notification, double due) = pending[i];
            if (due > now + Tolerance)
                continue;

            Application.ShowNotification(notification.title, notification.text);
            if (notification.repeat > 0)
            {
                // A repeat shorter than a frame shows once a frame; the missed ones are skipped, not heaped up.
                due += notification.repeat;
                pending[i] = (notification, due > now ? due : now + notification.repeat);
            }
            else
            {
                pending.RemoveAt(i--);
            }
        }
    }

    protected override void OnApplicationQuit()
    {
        foreach ((ScheduledNotification notification, double due) in pending)
        {
            DateTime when = Application.now.AddSeconds(due - Time.unscaledTime);
            Log.Warning($"Notification {notification.id} '{notification.title}' due at {when:yyyy-MM-dd HH:mm:ss}"
                + (notification.repeat > 0 ? $" and every {notification.repeat} s after" : "")
                + " is not delivered: this machine has no service that shows notifications after the game ends");
        }
        pending.Clear();
        running = null;
    }

    protected override void OnDestroy()
    {
        if (running == this)
            running = null;
    }
}
