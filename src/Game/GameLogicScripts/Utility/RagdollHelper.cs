using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>Switches a creature's body between animation and ragdoll physics: the child rigid bodies are kinematic
/// while animated and free as a ragdoll, and always start at rest.</summary>
public sealed class RagdollHelper : Component
{
    private Component? animator;

    public bool IsRagdoll { get; private set; }

    /// <summary>Keeps the body's animator and puts the body in animated mode.</summary>
    public void Init(Component? bodyAnimator)
    {
        animator = bodyAnimator;
        SetBodiesKinematic(true);
    }

    /// <summary>A request for the current mode changes nothing.</summary>
    public void SetRagdoll(bool on)
    {
        if (on == IsRagdoll)
        {
            return;
        }

        SetBodiesKinematic(!on);
        if (animator != null)
        {
            animator.Enabled = !on;
        }

        IsRagdoll = on;
    }

    private void SetBodiesKinematic(bool kinematic)
    {
        foreach (Rigidbody body in GetComponentsInChildren<Rigidbody>(true))
        {
            body.IsKinematic = kinematic;
            body.Velocity = Vector3.Zero;
        }
    }
}
