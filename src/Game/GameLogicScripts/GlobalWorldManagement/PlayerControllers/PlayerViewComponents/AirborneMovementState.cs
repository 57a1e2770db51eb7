/*
 * Adds gravity to the shared vertical speed on each step and moves the player by it until contact
 * hands control to GroundMovementState.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Jumping and falling under gravity, steered by the input; back to ground on contact.</summary>
public sealed class AirborneMovementState : PlayerMovementState
{
    public AirborneMovementState(PlayerMovementContext context)
        : base(context)
    {
    }

    public override void MoveStep(float dt)
    {
        Context.VerticalSpeed += Physics.Gravity.Y * dt;
        Vector3 velocity = Context.ComputeVelocity();
        Context.Move(new Vector3(velocity.X * dt, Context.VerticalSpeed * dt, velocity.Z * dt));
        if (Context.IsGrounded)
        {
            // VerticalSpeed is left as it is, because the ground state reads it to judge the fall.
            Context.Movement.SwitchState<GroundMovementState>();
        }
    }
}
