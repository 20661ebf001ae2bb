/*
 * Hands each physics callback, 3D or 2D, to the inherited ProccessEvent under that contact's event
 * number, with the engine's argument unchanged. The base looks the number up in the table it fills
 * from events in Awake, so an entry added to the list later has no effect.
 */
namespace Torvik;

/// <summary>Forwards the contacts of its object's colliders: the collision, or for triggers the other collider.</summary>
public class CollisionEventTrigger : EventTrigger
{
    protected override void OnCollisionEnter(Collision collision) => ProccessEvent(EngineEvent.CollisionEnter, collision);

    protected override void OnCollisionExit(Collision collision) => ProccessEvent(EngineEvent.CollisionExit, collision);

    protected override void OnTriggerEnter(Collider other) => ProccessEvent(EngineEvent.TriggerEnter, other);

    protected override void OnTriggerExit(Collider other) => ProccessEvent(EngineEvent.TriggerExit, other);

    /// <summary>
    /// The payload is a Collision2D here, so receivers shared with the 3D events must tell the
    /// types apart.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision) => ProccessEvent(EngineEvent.CollisionEnter2D, collision);

    protected override void OnCollisionExit2D(Collision2D collision) => ProccessEvent(EngineEvent.CollisionExit2D, collision);

    protected override void OnTriggerEnter2D(Collider2D other) => ProccessEvent(EngineEvent.TriggerEnter2D, other);

    protected override void OnTriggerExit2D(Collider2D other) => ProccessEvent(EngineEvent.TriggerExit2D, other);
}
