/// <summary>
/// A wait of seconds for the scripts' AI routines. The global pause flag and the pause list of <see cref="ZelvoLoading"/>
/// halt it, and its name in the stop list ends it.
/// </summary>
public sealed class AiWaitForSeconds : CustomWait
{
    private readonly string? name;

    private PausableSpan span;

    /// <param name="wTime">Seconds.</param>
    public AiWaitForSeconds(float wTime) : this(wTime, null)
    {
    }

    /// <param name="name">The name by which the pause and stop lists reach it.</param>
    public AiWaitForSeconds(float wTime, string? name) => (span, this.name) = (new PausableSpan(wTime, name), name);

    public override bool keepWaiting =>
        span.KeepsWaiting(ZelvoLoading.RoleSDStop || ZelvoLoading.IsRoleSDPausePause(name), out _);
}
