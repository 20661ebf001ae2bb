namespace Torvik.Engine;

/// <summary>Emits, moves and draws small sprites that live for a while.</summary>
public class ParticleSystem : Component
{
}
