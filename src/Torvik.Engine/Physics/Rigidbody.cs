namespace Torvik.Engine;

/// <summary>
/// Marks an object whose colliders report contacts. Bodies do not move by themselves; the contacts between colliders
/// are found where at least one of the two objects, or one of their parents, carries a body.
/// </summary>
public sealed class Rigidbody : Component
{
}

/// <summary>The flat counterpart of <see cref="Rigidbody"/>, for the 2D colliders.</summary>
public sealed class Rigidbody2D : Component
{
}
