/*
 * Enter stops the agent, starts the ragdoll, gives up the waypoint and sets the timer. Step counts
 * it down, then drops the bag, ends the ragdoll, takes the humanoid off its camp's register and
 * lays the bag on the ground.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Falls, and 5 s later leaves its bag on the ground and goes back to its camp's pool.</summary>
public sealed class HumanoidDeadState : HumanoidState
{
    public const float BagDelay = 5f;
    public const float GroundRay = 3f;

    private float timer;

    public override void Enter()
    {
        Humanoid.Agent?.SetStopped(true);
        Humanoid.Agent?.DisableCollider();
        Humanoid.PlaySound(Humanoid.Template?.SoundDead);
        Humanoid.EnableRagdoll();
        Humanoid.SetWaypoint(null);
        timer = BagDelay;
        Debug.Log(Humanoid.Template?.LifeFormName + " died");
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        timer -= dt;
        if (timer > 0f)
        {
            return BehaviourTreeStatus.Running;
        }

        // The reference is kept because the bag is placed after the humanoid has been
        // unregistered. A null bag skips the placement, and the state still succeeds.
        HumanoidBackpackController? bag = Humanoid.DropLootBag();
        Humanoid.DisableRagdoll();
        Humanoid.GetBase()?.UnregisterEnemy(Humanoid);
        if (bag != null)
        {
            Transform bagTransform = bag.Transform;
            // With no hit within the ray's length the bag stays where it was dropped, unrotated.
            if (Physics.Raycast(bagTransform.Position, -Vector3.UnitY, out RaycastHit hit, GroundRay, EnemyHumanoid.SightMask, QueryTriggerInteraction.Ignore))
            {
                bagTransform.Position = hit.Point;
                bagTransform.Rotation = UpAlong(hit.Normal);
            }

            Debug.Log("Enemy bag dropped at " + bagTransform.Position);
        }

        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Gives the shortest turn from straight up to the normal. For (0.6, 0.8, 0) the axis is (0, 0,
    /// -0.6) before normalizing and the angle is acos 0.8, about 37 degrees.
    /// </summary>
    private static Quaternion UpAlong(Vector3 normal)
    {
        Vector3 n = Vector3.Normalize(normal);
        Vector3 axis = Vector3.Cross(Vector3.UnitY, n);
        // Rounding can push the dot product slightly past 1, where Acos would return NaN.
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, n), -1f, 1f);
        // On flat ground the cross product is nearly zero, and normalizing it would not give a
        // usable axis.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
