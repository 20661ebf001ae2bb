namespace Torvik.Engine;

/// <summary>What a ray in space met. One that met nothing has no collider.</summary>
public readonly record struct RaycastHit(Collider? collider, Vector3 point, float distance)
{
    public Transform? transform => collider?.transform;
}
