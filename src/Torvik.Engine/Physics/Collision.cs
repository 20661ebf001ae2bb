namespace Torvik.Engine;

/// <summary>What a contact in space reports to one of the two objects: the other's collider.</summary>
public sealed class Collision(Collider collider, Collider otherCollider)
{
    /// <summary>The collider touched.</summary>
    public Collider collider { get; } = collider ?? throw new ArgumentNullException(nameof(collider));

    /// <summary>The collider of the object being told.</summary>
    public Collider otherCollider { get; } = otherCollider ?? throw new ArgumentNullException(nameof(otherCollider));

    public SceneObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.gameObject.GetComponentInParent<Rigidbody>();
}

/// <summary>What a flat contact reports to one of the two objects: the other's collider.</summary>
public sealed class Collision2D(Collider2D collider, Collider2D otherCollider)
{
    public Collider2D collider { get; } = collider ?? throw new ArgumentNullException(nameof(collider));

    public Collider2D otherCollider { get; } = otherCollider ?? throw new ArgumentNullException(nameof(otherCollider));

    public SceneObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody2D? rigidbody => collider.gameObject.GetComponentInParent<Rigidbody2D>();
}
