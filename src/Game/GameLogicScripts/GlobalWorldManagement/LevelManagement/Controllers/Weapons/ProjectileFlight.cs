using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>
/// The sweep a projectile flies by: a ray from where it was to where it goes this step, through everything but the
/// ignored layer, triggers and the player's own capsule. At 150 m/s a step covers metres, so a body's contacts
/// alone would let a thin target slip between two steps.
/// </summary>
public static class ProjectileFlight
{
    private const int Mask = ~(1 << PlayerControllers.PlayerViewController.IgnoredRaycastLayer);

    public static bool Sweep(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        Vector3 step = to - from;
        float length = step.Length();
        if (length <= 1e-5f)
        {
            hit = default;
            return false;
        }

        Collider? own = LevelManager.Instance?.PlayerView?.MovementComponent?.GetCharacterController();
        return Physics.RaycastIgnoring(own, new Ray(from, step / length), out hit, length, Mask, QueryTriggerInteraction.Ignore) && hit.Collider != null;
    }
}
