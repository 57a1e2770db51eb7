/*
 * Moves the player along the ground, starts jumps, and turns a hard landing into damage using the
 * vertical speed left by the airborne state.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Walking and running on ground; landing here judges the fall.</summary>
public sealed class GroundMovementState : PlayerMovementState
{
    public const float JumpSpeed = 5f;
    public const float SafeFallSpeed = 10f;
    public const float DamagePerFallSpeed = 5f;
    public const float StepSoundDistance = 3f;

    public GroundMovementState(PlayerMovementContext context)
        : base(context)
    {
    }

    public override void Enter()
    {
        // Landing at -14 costs (-14 + 10) * -5 = 20 damage; exactly -10 costs none. The speed must
        // be read before it is cleared below.
        if (Context.VerticalSpeed < -SafeFallSpeed)
        {
            Context.Player?.ApplyDamage((Context.VerticalSpeed + SafeFallSpeed) * -DamagePerFallSpeed);
        }

        Context.VerticalSpeed = 0f;
    }

    public override void Jump()
    {
        // Set before the switch, since the airborne step only adds gravity to this speed.
        Context.VerticalSpeed = JumpSpeed;
        Context.Movement.SwitchState<AirborneMovementState>();
    }

    public override void MoveStep(float dt)
    {
        if (Context.Input != Vector3.Zero)
        {
            Context.Input = Context.Input with { Y = 0f };
            Vector3 velocity = Context.ComputeVelocity();
            Context.Move((velocity + Physics.Gravity) * dt);
            CountSteps(velocity.Length() * dt, StepSoundDistance, PlayerSoundType.GroundStep);
        }
        else
        {
            Context.Move(Context.IdleMove);
        }

        if (!Context.IsGrounded)
        {
            // Walking off an edge starts the fall from rest, so only the fall itself counts
            // towards damage.
            Context.VerticalSpeed = 0f;
            Context.Movement.SwitchState<AirborneMovementState>();
        }
    }
}
