namespace Driftisle.Platform;

/// <summary>
/// Implemented by a component to hear about solid contacts of the colliders on its object (or of its
/// object's rigidbody). Called after the physics step in which the contact began, went on or ended.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
