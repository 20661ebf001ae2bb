namespace Torvik.Engine;

/// <summary>
/// A call that a clip makes at a point of its time: the method of that name on every component of the animator's
/// object. A method that takes one string gets <see cref="stringParameter"/>; any other is called without arguments.
/// </summary>
[Content]
public sealed class AnimationEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float time;

    public string functionName = "";
    public string stringParameter = "";

    /// <summary>Carried for scripts that read a clip's events; delivery passes only the string.</summary>
    public float floatParameter;

    public int intParameter;
}
