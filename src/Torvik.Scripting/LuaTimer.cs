namespace Torvik.Scripting;

/// <summary>
/// The scripts' timers. Times are in milliseconds; a callback gets its timer's id, and runs at most once in a tick.
/// </summary>
public static class LuaTimer
{
    /// <summary>Sums of frame lengths fall short of round numbers by less than this.</summary>
    private const double Tolerance = 0.01;

    private static readonly Dictionary<int, Timer> Timers = [];
    private static readonly SortedSet<(double time, int id)> Schedule = [];
    private static readonly List<int> Due = [];
    private static double now;
    private static int lastId;

    /// <summary>Calls back once, after a delay. Returns the timer's id.</summary>
    public static int Add(double delay, LuaFunction callback) => Start(++lastId, Later(delay), null, callback);

    /// <summary>Calls back after a delay and then at every interval, until the timer is deleted.</summary>
    public static int Add(double delay, double interval, LuaFunction callback) =>
        Start(++lastId, Later(delay), interval > 0 ? interval : 0, callback);

    /// <summary>A timer that has ended is ignored.</summary>
    public static void Delete(int id)
    {
        if (Timers.Remove(id, out Timer timer))
            Schedule.Remove((timer.time, id));
    }

    public static void DeleteAll()
    {
        Timers.Clear();
        Schedule.Clear();
    }

    /// <summary>Lets time pass, and runs the timers that were due then, earliest first.</summary>
    public static void Tick(double seconds)
    {
        now += seconds * 1000;
        while (Schedule.Count > 0 && Schedule.Min is var next && next.time <= now + Tolerance)
        {
            Due.Add(next.id);
            Schedule.Remove(next);
        }

        foreach (int id in Due)
        {
            if (!Timers.Remove(id, out Timer timer))
                continue;

            // A timer that has fallen behind does not make up for the calls that it missed.
            if (timer.interval is { } interval)
                Start(id, Math.Max(timer.time + interval, now), interval, timer.callback);
            timer.callback.Call(id);
        }
        Due.Clear();
    }

    private static double Later(double delay) => delay > 0 ? now + delay : now;

    private static int Start(int id, double time, double? interval, LuaFunction callback)
    {
        Timers[id] = new Timer(time, interval, callback);
        Schedule.Add((time, id));
        return id;
    }

    private readonly record struct Timer(double time, double? interval, LuaFunction callback);
}
