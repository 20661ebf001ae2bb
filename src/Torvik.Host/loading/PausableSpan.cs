/// <summary>
/// The clock of the game's pausable waits: a span of seconds on the game clock that a pause halts and keeps what is left
/// of, and that the wait's name in the stop list of <see cref="ZelvoLoading"/> ends.
/// </summary>
internal struct PausableSpan(float seconds, string? name)
{
    /// <summary>Game clock, in seconds, at the start of the current running stretch.</summary>
    public float startTime { get; private set; } = Time.time;

    /// <summary>Seconds still to wait, counted from <see cref="startTime"/>.</summary>
    private float waitTime = seconds;

    /// <summary>Set at the first paused look, cleared at the first running look after it.</summary>
    private bool isChangeTime;

    /// <summary>One look at the clock; true while it still waits.</summary>
    /// <param name="stretch">The seconds of the running stretch that this look paused, else 0.</param>
    public bool KeepsWaiting(bool isPaused, out float stretch)
    {
        float now = Time.time;
        stretch = 0;
        if (isPaused)
        {
            if (!isChangeTime)
            {
                stretch = now - startTime;
                isChangeTime = true;
                waitTime -= stretch;
            }
            return true;
        }

        // One wait takes one entry of the stop list.
        if (name != null && ZelvoLoading.RoleSDPauseStop.Remove(name))
            return false;

        if (isChangeTime)
            (isChangeTime, startTime) = (false, now);
        return now - startTime <= waitTime;
    }
}
