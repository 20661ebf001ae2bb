namespace Torvik.Engine;

/// <summary>What a 2D ray met. One that met nothing has no collider and counts as false.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, float distance)
{
    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
