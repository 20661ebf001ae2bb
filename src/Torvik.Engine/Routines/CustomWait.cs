namespace Torvik.Engine;

/// <summary>A wait that says itself, when asked once a frame, whether the routine must go on waiting.</summary>
public abstract class CustomWait : Wait
{
    public abstract bool keepWaiting { get; }

    public sealed override bool isDone => !keepWaiting;
}
