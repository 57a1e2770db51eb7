/*
 * Moves the diving player by the input, with the camera's forward Y as its vertical part, at 0.7
 * of the computed velocity; without input the step ends before anything is moved.
 */
using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Diving: no gravity, no sounds; the player goes where the camera looks.</summary>
public sealed class UnderwaterMovementState : PlayerMovementState
{
    public const float SpeedFactor = 0.7f;

    public UnderwaterMovementState(PlayerMovementContext context)
        : base(context)
    {
    }

    public override void MoveStep(float dt)
    {
        if (Context.Input == Vector3.Zero)
        {
            return;
        }

        Context.Input = Context.Input with { Y = Context.CameraForwardY() };
        Context.Move(Context.ComputeVelocity() * SpeedFactor * dt);
    }
}
