namespace Torvik.Engine;

/// <summary>A half line from an origin along a direction of length 1.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction) => (this.origin, this.direction) = (origin, direction.normalized);

    public Vector3 origin { get; }

    public Vector3 direction { get; }

    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
