namespace Torvik.Engine;

/// <summary>A way from one state to another: when the state has played far enough, when conditions hold, or both.</summary>
internal sealed class AnimatorStateTransition
{
    public AnimatorState destination = null!;

    /// <summary>The state's normalized time from which the transition may be taken, or null for any time.</summary>
    public float? exitTime;

    public AnimatorCondition[] conditions = [];

    /// <summary>Seconds. Kept from the file, but every transition is a cut: this engine does not blend poses.</summary>
    public float duration;

    public bool IsDue(double normalizedTime, int[] parameters)
    {
        if (normalizedTime < exitTime)
            return false;
        foreach (AnimatorCondition condition in conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }
        return true;
    }
}
