namespace Torvik.Engine;

/// <summary>Marks a drawable that the model's raycaster tests.</summary>
public sealed class PuppetRaycastable : Component
{
}
