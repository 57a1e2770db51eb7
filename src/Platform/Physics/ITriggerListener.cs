namespace Driftisle.Platform;

/// <summary>
/// Implemented by a component to hear about trigger overlaps of the colliders on its object (or of its
/// object's rigidbody). Called after the physics step in which the overlap began, went on or ended.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
