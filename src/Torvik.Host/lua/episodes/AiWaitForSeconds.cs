/// <summary>
/// A wait of seconds for the scripts' AI routines. The global pause flag and the pause list of <see cref="ZelvoLoading"/>
/// halt it, and its name in the stop list ends it.
/// </summary>
public sealed class AiWaitForSeconds : CustomWait
{
    private readonly string? name;

    /// <summary>Game clock, in seconds, at the start of the current stretch of waiting.</summary>
    private float startTime;

    /// <summary>Seconds to wait from <see cref="startTime"/>.</summary>
    private float waitTime;

    /// <summary>It is paused, and <see cref="waitTime"/> holds what remains.</summary>
    private bool isChangeTime;

    /// <param name="wTime">Seconds.</param>
    public AiWaitForSeconds(float wTime) : this(wTime, null)
    {
    }

    /// <param name="name">The name by which the pause and stop lists reach it.</param>
    public AiWaitForSeconds(float wTime, string? name) => (startTime, waitTime, this.name) = (Time.time, wTime, name);

    public override bool keepWaiting
    {
        get
        {
            float now = Time.time;
            if (ZelvoLoading.RoleSDStop || ZelvoLoading.IsRoleSDPausePause(name))
            {
                if (!isChangeTime)
                    (isChangeTime, waitTime) = (true, waitTime - (now - startTime));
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
}
