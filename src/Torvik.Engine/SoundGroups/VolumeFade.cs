namespace Torvik.Engine;

/// <summary>
/// A volume on its way to a target, evenly over real (unscaled) time. A fade that takes the place of another drops the
/// other's completion, which is how a later fade replaces an earlier one.
/// </summary>
internal struct VolumeFade
{
    private float from;
    private float to;
    private double start;
    private double seconds;
    private System.Action? completed;

    public bool isRunning { readonly get; private set; }

    public static VolumeFade Begin(float from, float to, float seconds, System.Action? completed) => new()
    {
        from = from,
        to = to,
        start = Time.unscaledClock,
        seconds = seconds,
        completed = completed,
        isRunning = true,
    };

    /// <summary>The volume for this moment. Once the target is reached the fade ends and hands over its completion.</summary>
    public float Advance(out System.Action? finished)
    {
        double elapsed = Time.unscaledClock - start;
        finished = null;
        if (elapsed + Time.Tolerance < seconds)
            return from + ((to - from) * (float)(elapsed / seconds));

        finished = completed;
        float target = to;
        this = default;
        return target;
    }

    public void Cancel() => this = default;

    /// <summary>Calls a fade's completion; a failing one is logged and spoils nothing else.</summary>
    public static void Finish(System.Action? completed)
    {
        try
        {
            completed?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
