namespace Torvik.Engine;

/// <summary>Turns the model toward a target: the target's position relative to a centre drives the look parameters.</summary>
public sealed class PuppetLookController : Component
{
    public SceneObject? target;

    public Transform? center;

    /// <summary>Seconds the look takes to close most of the way to the target.</summary>
    public float damping = 0.15f;
}
