/*
 * Moves the player through shallow water at 0.7 of the computed velocity with gravity added, and
 * hands over to AirborneMovementState on a jump or when the ground is lost.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Walking through shallow water, slower, with a lower jump.</summary>
public sealed class WadingMovementState : PlayerMovementState
{
    public const float JumpSpeed = 3f;
    public const float SpeedFactor = 0.7f;
    public const float StepSoundDistance = 6f;

    public WadingMovementState(PlayerMovementContext context)
        : base(context)
    {
    }

    public override void Jump()
    {
        // Set before the switch, so the airborne state finds the jump's speed in the shared
        // context.
        Context.VerticalSpeed = JumpSpeed;
        Context.Movement.SwitchState<AirborneMovementState>();
    }

    public override void MoveStep(float dt)
    {
        if (Context.Input != Vector3.Zero)
        {
            Context.Input = Context.Input with { Y = 0f };
            Vector3 velocity = Context.ComputeVelocity();
            Context.Move(((velocity * SpeedFactor) + Physics.Gravity) * dt);
            CountSteps(velocity.Length() * dt, StepSoundDistance, PlayerSoundType.Swim);
        }

        if (!Context.IsGrounded)
        {
            // Walking off an edge starts the fall from zero, not from a speed left in the context.
            Context.VerticalSpeed = 0f;
            Context.Movement.SwitchState<AirborneMovementState>();
        }
    }
}
