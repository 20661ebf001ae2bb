namespace Torvik.Engine;

/// <summary>Runs the data's springs: their outputs follow their inputs with a lag. Enabling it restarts them at rest.</summary>
public sealed class PuppetPhysicsController : Component
{
}
